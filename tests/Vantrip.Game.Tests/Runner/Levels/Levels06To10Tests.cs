namespace Vantrip.Game.Tests.Runner.Levels;

/// <summary>Templates 6 to 10 played to the finish by the pilot, and lost by a careless player.</summary>
public class Levels06To10Tests
{
    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void ThePilotReachesTheFinish(int level) => AutoplayRun.Finishes(level);

    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void ACarelessPlayerLosesIt(int level) => AutoplayRun.CarelessLoses(level);
}
