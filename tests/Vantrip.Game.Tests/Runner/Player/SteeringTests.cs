using System.Numerics;

namespace Vantrip.Game.Tests.Runner.Player;

public class SteeringTests
{
    [Theory]
    [InlineData(30f, 0.3f)]
    [InlineData(-30f, -0.3f)]
    [InlineData(10f, 0.1f)]
    public void ASwipeAimsAtAHundredthOfItsPixelsAndClimbsWithoutOvershooting(float pixelsPerFrame, float aim)
    {
        using var course = new RunnerCourse(floorWidth: 60f);
        course.StartLevel();
        course.Press();
        course.Frames(1);
        Assert.Equal(0f, course.Girl.touchDeltaX);

        for (int frame = 1; frame <= 20; frame++)
        {
            course.MoveBy(pixelsPerFrame);
            course.Frames(1);
            float expected = MathF.Sign(aim) * MathF.Min(frame * 1.5f / 60f, MathF.Abs(aim));
            Assert.Equal(expected, course.Girl.touchDeltaX, 4);
        }
    }

    // The finger's pixels are counted on the 1080 × 1920 screen the game is laid out for, so a swipe across the
    // same share of a smaller window steers the same.
    [Theory]
    [InlineData(1080, 1920, 30f, 0.3f)]
    [InlineData(540, 960, 15f, 0.3f)]
    [InlineData(540, 960, 30f, 0.6f)]
    [InlineData(540, 960, 1.5f, 0f)]
    [InlineData(540, 960, 2.5f, 0.05f)]
    public void TheWindowsPixelsCountAsTheLaidOutScreens(int width, int height, float pixelsPerFrame, float aim)
    {
        using var course = new RunnerCourse(floorWidth: 60f);
        course.Game.ScreenWidth = width;
        course.Game.ScreenHeight = height;
        course.StartLevel();
        course.Press(width / 2f, height * 0.7f);
        course.Frames(1);

        for (int frame = 1; frame <= 40; frame++)
        {
            course.MoveBy(pixelsPerFrame);
            course.Frames(1);
        }
        Assert.Equal(aim, course.Girl.touchDeltaX, 4);
    }

    [Fact]
    public void AStillFingerLetsTheSteeringRelaxByOneAndAHalfPerSecond()
    {
        using var course = new RunnerCourse(floorWidth: 60f);
        course.StartLevel();
        course.Press();
        course.Frames(1);
        for (int i = 0; i < 12; i++)
        {
            course.MoveBy(30f);
            course.Frames(1);
        }
        Assert.Equal(0.3f, course.Girl.touchDeltaX, 4);

        // Three pixels a frame is 180 px/s, under the 220 px/s that counts as moving.
        for (int i = 0; i < 6; i++)
        {
            course.MoveBy(3f);
            course.Frames(1);
        }
        Assert.Equal(0.15f, course.Girl.touchDeltaX, 4);

        course.Frames(12);
        Assert.Equal(0f, course.Girl.touchDeltaX);
    }

    [Theory]
    [InlineData(0.005f, 0.005f)]
    [InlineData(-0.009f, -0.009f)]
    [InlineData(0.02f, 0f)]
    [InlineData(-0.02f, 0f)]
    // One relax step from 0.03 lands at 0.005, inside the band: both sides settle at zero, not on 0.005.
    [InlineData(0.03f, 0f)]
    [InlineData(-0.03f, 0f)]
    public void NearZeroTheSteeringStopsOrStays(float start, float after)
    {
        using var course = new RunnerCourse(floorWidth: 60f);
        course.StartLevel();
        course.Press();
        course.Frames(1);

        course.Girl.touchDeltaX = start;
        course.Frames(1);

        Assert.Equal(after, course.Girl.touchDeltaX, 5);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void SteeringIntoTheEdgeStopsAllMotionUntilTheSteeringRelaxes(float side)
    {
        using var course = new RunnerCourse(floorWidth: 6f);
        course.StartLevel();
        course.Press();
        course.Frames(1);

        // Keep swiping toward one side until she is held at the edge.
        int stuck = 0;
        Vector3 last = course.Position;
        for (int i = 0; i < 120 && stuck < 10; i++)
        {
            course.MoveBy(30f * side);
            course.Frames(1);
            Vector3 now = course.Position;
            stuck = now.X == last.X && now.Z == last.Z ? stuck + 1 : 0;
            last = now;
        }
        Assert.Equal(10, stuck);
        Assert.True(side * (last.X + course.Girl.touchDeltaX) >= 3f - 0.25f);
        Assert.True(side * last.X < 3f - 0.25f);

        // The finger held still: the steering relaxes to exactly zero and she runs on along the edge, for good.
        course.Frames(30);
        Assert.Equal(0f, course.Girl.touchDeltaX);
        Vector3 relaxed = course.Position;
        Assert.True(relaxed.Z > last.Z + 1f);
        course.Frames(120);
        Assert.Equal(relaxed.X, course.Position.X, 4);
        Assert.Equal(relaxed.Z + 2f * 5f, course.Position.Z, 1);
    }

    // An ordinary swipe (100 px of a 540 px window over 0.6 s) and a finger then held: she keeps the lane she steered to, on either
    // side, instead of drifting on into the edge and running in place there.
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void ASwipeAndAHeldFingerHoldTheLane(float side)
    {
        using var course = new RunnerCourse(floorWidth: 6f);
        course.Game.ScreenWidth = 540;
        course.Game.ScreenHeight = 960;
        course.StartLevel();
        course.Press(270f, 670f);
        course.Frames(1);
        for (int i = 0; i < 36; i++)
        {
            course.MoveBy(side * 100f / 36f);
            course.Frames(1);
        }
        Assert.True(side * course.Position.X > 0.05f);

        course.Frames(60);
        Assert.Equal(0f, course.Girl.touchDeltaX);
        Vector3 lane = course.Position;
        // Ten seconds: long enough for the old drift to have reached the edge and frozen her there.
        course.Frames(600);
        Assert.Equal(lane.X, course.Position.X, 4);
        Assert.Equal(lane.Z + 10f * 5f, course.Position.Z, 1);
    }

    [Theory]
    [InlineData(2.99f, 0.5f)]
    [InlineData(3f, 1f)]
    [InlineData(5f, 1.5f)]
    [InlineData(8f, 2f)]
    public void HerStepWhileSteeringDependsOnHerWeight(float weight, float factor)
    {
        using var course = new RunnerCourse(floorWidth: 60f);
        // An authored slow factor other than 1 tells the plain step (weight exactly 3) from the slow one.
        course.Girl.acceleratedSlow = 0.5f;
        course.Body.Weight = weight;
        course.StartLevel();
        course.Press();
        course.Frames(1);
        for (int i = 0; i < 12; i++)
        {
            course.MoveBy(30f);
            course.Frames(1);
        }

        Vector3 before = course.Position;
        course.MoveBy(30f);
        course.Frames(1);
        Vector3 step = course.Position - before;

        float expected = 5f / 60f * factor * (0.3f + 1f);
        Assert.Equal(expected, new Vector2(step.X, step.Z).Length(), 3);
    }
}
