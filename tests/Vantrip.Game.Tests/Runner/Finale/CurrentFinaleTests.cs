using Vantrip.Engine.Core;
using Vantrip.Game.Autoplay;
using Vantrip.Game.Runner.Finale;
using Vantrip.Game.Shell;
using Vantrip.Game.Tests.Runner.Course;

namespace Vantrip.Game.Tests.Runner.Finale;

/// <summary>
/// What the finish does today, after the girl reaches it: the stand-in runway and boss stage. These tests go with
/// the stand-ins when the real finales replace them; the course and level tests stop at the finish.
/// </summary>
public class CurrentFinaleTests
{
    [Theory]
    [InlineData(3, "Finish_06")]
    [InlineData(6, "Finish_07")]
    [InlineData(9, "Finish_08")]
    [InlineData(12, "Finish_06")]
    public void TheBossStagePicksItsArenaByLevel(int level, string arena)
    {
        using var g = new CourseGame(level: level);
        Fight fight = EngineObject.FindObjectOfType<Fight>()!;
        Assert.Equal(arena + "(Clone)", fight.home!.name);
        Assert.Same(fight.transform, fight.home.transform.parent);
        Assert.Equal(fight.finishPalitra!.position, fight.home.transform.position);
        Assert.Same(g.Main!.twerkBattle, fight.twerkBattle);
        Assert.NotNull(fight.ccb);
    }

    [Fact]
    public void TheRunwayLaysItsTilesAtTheStart()
    {
        using var g = new CourseGame(level: 4);
        FinishGameAss runway = g.Main!.finishGameAss!;
        Assert.False(runway.floorsBuilt);
        g.Start();
        Assert.True(runway.floorsBuilt);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void ThePilotWinsTheFinishAndItsPageTakesHerToTheNextLevel(int level)
    {
        using var g = new CourseGame(level: level, autoplay: true);
        var pilot = (AutoplayPilot)g.Game.PointerSource;
        g.RunUntil(() => pilot.LevelsWon > 0 || pilot.LevelsLost > 0, 7200);

        Assert.Equal(0, pilot.LevelsLost);
        Assert.Equal(1, pilot.LevelsWon);
        g.Frames(40);
        Assert.Equal(level + 1, Profile.Instance!.Level);
    }
}
