using Vantrip.Engine.Core;
using Vantrip.Game.Autoplay;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Tests.Runner.Course;

namespace Vantrip.Game.Tests.Runner.Levels;

/// <summary>Plays one level with the autoplay pilot, skilled or careless, and tells how it went.</summary>
internal static class AutoplayRun
{
    /// <summary>Frames allowed for one level (two minutes of game time).</summary>
    private const int MaxFrames = 7200;

    /// <summary>
    /// The pilot follows the level's lane plan: she must reach the finish without the level being lost, her run
    /// taking 30 to 60 s. What the finish does then is the finale's business.
    /// </summary>
    public static void Finishes(int level)
    {
        using var g = new CourseGame(level: level, autoplay: true);
        double started = -1, finished = -1;
        g.RunUntil(() =>
        {
            PlayerMovement? girl = g.Girl;
            if (girl != null && girl.isStart && started < 0) started = g.Game.Time.timeAsDouble;
            if (girl != null && girl.PlayerStatus == PlayerStatus.Finish) finished = g.Game.Time.timeAsDouble;
            return finished >= 0 || Lost(g, level);
        }, MaxFrames);

        Assert.False(Lost(g, level), $"level {level} was lost on the course");
        Assert.InRange(finished - started, 30.0, 60.0);
    }

    /// <summary>A player who never steers must lose the level on the course.</summary>
    public static void CarelessLoses(int level)
    {
        var careless = new AutoplayPilot { Careless = true };
        using var g = new CourseGame(level: level, pointer: careless);
        bool finished = false;
        g.RunUntil(() =>
        {
            finished |= g.Girl is { PlayerStatus: PlayerStatus.Finish };
            return finished || Lost(g, level);
        }, MaxFrames);
        Assert.False(finished, $"a careless player reached the finish of level {level}");
        Assert.True(Lost(g, level));
    }

    // The level flow reports a lost level as it happens.
    private static bool Lost(CourseGame g, int level) => g.Analytics.Progression.Contains($"Fail Level_{level}");
}
