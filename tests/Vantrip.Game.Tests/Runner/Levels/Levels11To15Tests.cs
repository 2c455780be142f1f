namespace Vantrip.Game.Tests.Runner.Levels;

/// <summary>Templates 11 to 15 played to the finish by the pilot, and lost by a careless player.</summary>
public class Levels11To15Tests
{
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    public void ThePilotReachesTheFinish(int level) => AutoplayRun.Finishes(level);

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    public void ACarelessPlayerLosesIt(int level) => AutoplayRun.CarelessLoses(level);
}
