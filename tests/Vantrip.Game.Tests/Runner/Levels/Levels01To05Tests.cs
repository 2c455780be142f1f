namespace Vantrip.Game.Tests.Runner.Levels;

/// <summary>Templates 1 to 5 played to the finish by the pilot, and lost by a careless player.</summary>
public class Levels01To05Tests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void ThePilotReachesTheFinish(int level) => AutoplayRun.Finishes(level);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void ACarelessPlayerLosesIt(int level) => AutoplayRun.CarelessLoses(level);
}
