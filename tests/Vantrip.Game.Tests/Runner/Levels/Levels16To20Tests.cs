namespace Vantrip.Game.Tests.Runner.Levels;

/// <summary>Templates 16 to 20 played to the finish by the pilot, and lost by a careless player.</summary>
public class Levels16To20Tests
{
    [Theory]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    [InlineData(20)]
    public void ThePilotReachesTheFinish(int level) => AutoplayRun.Finishes(level);

    [Theory]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    [InlineData(20)]
    public void ACarelessPlayerLosesIt(int level) => AutoplayRun.CarelessLoses(level);
}
