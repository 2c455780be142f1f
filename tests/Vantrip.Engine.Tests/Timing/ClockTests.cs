/*
 * Checks how the clock treats unusable settings: a fixed step of zero or less is raised to a
 * minimum, while NaN and infinity are refused.
 */
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Tests.Timing;

public class ClockTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.02f)]
    public void AStepOfNoLengthIsRaisedToTheShortestStepSoFramesStillEnd(float seconds)
    {
        using var game = new GameRuntime();
        game.Time.fixedDeltaTime = seconds;
        game.Time.maximumDeltaTime = 0.01f; // keeps the steps due in one frame to 100

        game.Tick(1f / 60f);

        Assert.Equal(Vantrip.Engine.Timing.Clock.MinimumStep, game.Time.fixedDeltaTime);
        // A frame of 1/60 s is capped at 0.01 s, which holds 100 shortest steps; 99 is accepted
        // because float rounding may lose one.
        Assert.InRange(game.Time.fixedStepCount, 99, 100);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void ANonNumberIsRefusedAndChangesNothing(float seconds)
    {
        using var game = new GameRuntime();

        Assert.Throws<ArgumentOutOfRangeException>(() => game.Time.fixedDeltaTime = seconds);
        Assert.Throws<ArgumentOutOfRangeException>(() => game.Time.maximumDeltaTime = seconds);

        // Both settings keep their starting values after the refused assignments.
        Assert.Equal((0.02f, 1f / 3f), (game.Time.fixedDeltaTime, game.Time.maximumDeltaTime));
    }
}
