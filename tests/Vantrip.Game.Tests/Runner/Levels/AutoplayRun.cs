using Vantrip.Engine.Core;
using Vantrip.Game.Autoplay;
using Vantrip.Game.Runner.Course;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;
using Vantrip.Game.Tests.Runner.Course;

namespace Vantrip.Game.Tests.Runner.Levels;

/// <summary>Plays one level with the autoplay pilot, skilled or careless, and tells how it went.</summary>
internal static class AutoplayRun
{
    /// <summary>Frames allowed for one level (two minutes of game time).</summary>
    private const int MaxFrames = 7200;

    /// <summary>The pilot follows the level's lane plan: the level must end won, its run taking 30 to 60 s.</summary>
    public static void Wins(int level)
    {
        using var g = new CourseGame(level: level, autoplay: true);
        var pilot = (AutoplayPilot)g.Game.PointerSource;
        double started = -1, finished = -1;
        g.RunUntil(() =>
        {
            PlayerMovement? girl = g.Girl;
            if (girl != null && girl.isStart && started < 0) started = g.Game.Time.timeAsDouble;
            if (girl != null && girl.PlayerStatus == PlayerStatus.Finish && finished < 0) finished = g.Game.Time.timeAsDouble;
            return pilot.LevelsWon > 0 || pilot.LevelsLost > 0;
        }, MaxFrames);

        Assert.Equal(0, pilot.LevelsLost);
        Assert.Equal(1, pilot.LevelsWon);
        Assert.InRange(finished - started, 30.0, 60.0);
        // The way on was taken: the next level is coming.
        g.Frames(40);
        Assert.Equal(level + 1, Profile.Instance!.Level);
    }

    /// <summary>A player who never steers must lose the level (and try again).</summary>
    public static void CarelessLoses(int level)
    {
        var careless = new AutoplayPilot { Careless = true };
        using var g = new CourseGame(level: level, pointer: careless);
        g.RunUntil(() => careless.LevelsLost > 0 || careless.LevelsWon > 0, MaxFrames);
        Assert.Equal(0, careless.LevelsWon);
        Assert.Equal(1, careless.LevelsLost);
        Assert.Contains($"Fail Level_{level}", g.Analytics.Progression);
    }
}
