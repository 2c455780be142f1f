using Vantrip.Engine.Core;
using Vantrip.Game.Autoplay;
using Vantrip.Game.Runner.Finale;
using Vantrip.Game.Shell;
using Vantrip.Game.Tests.Runner.Course;

namespace Vantrip.Game.Tests.Runner.Finale;

/// <summary>
/// How the level flow hands a level to its finale, and the pilot playing a whole level through the runway and
/// through a duel to the page that takes it on; the course and level tests stop at the finish.
/// </summary>
public class FinishFlowTests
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

    public static TheoryData<int> AllTemplates() => new(Enumerable.Range(1, 20));

    [Theory]
    [MemberData(nameof(AllTemplates))]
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
