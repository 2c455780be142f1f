/*
 * Checks how a level number turns into a running level: its template and analytics event, its
 * finish, its start screen and its level bar. Each test builds a CourseGame at the level under
 * test, reads the scene through GameManager, g.Main or FindObjectOfType, and disposes the game at
 * the end. The start-screen test also calls g.Start() to see the menu parts swap.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Game.Runner.Finale;
using Vantrip.Game.Shell;
using Vantrip.Game.Tests.Runner.Course;

namespace Vantrip.Game.Tests.Runner.Levels;

public class LevelFlowTests
{
    private static string LevelName(CourseGame g) => GameManager.Instance!.level!.gameObject.name;

    /// <summary>
    /// Templates repeat after 20 levels, so the template is (level - 1) % 20 + 1: level 21 gives 1
    /// and level 40 gives 20. The analytics event keeps the real number, such as Level_21.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(20, 20)]
    [InlineData(21, 1)]
    [InlineData(40, 20)]
    [InlineData(41, 1)]
    public void TheLevelNumberPicksItsTemplateRoundAndRound(int level, int template)
    {
        using var g = new CourseGame(level: level);
        Assert.Equal($"Level_{template}(Clone)", LevelName(g));
        Assert.Contains($"Start Level_{level}", g.Analytics.Progression);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(12)]
    public void EveryThirdLevelEndsOnABossStageAtTheFinish(int level)
    {
        using var g = new CourseGame(level: level);
        Fight fight = EngineObject.FindObjectOfType<Fight>()!;
        Assert.NotNull(fight);
        // A boss level gets the fight in place of the runway, so finding both would be a failure.
        Assert.Null(EngineObject.FindObjectOfType<FinishGameAss>());
        Assert.Equal(GameManager.Instance!.level!.finishPoint!.position, fight.transform.position);
    }

    [Fact]
    public void OtherLevelsEndOnTheRunwayAtTheFinish()
    {
        using var g = new CourseGame(level: 4);
        FinishGameAss runway = g.Main!.finishGameAss!;
        Assert.NotNull(runway);
        Assert.Null(EngineObject.FindObjectOfType<Fight>());
        Assert.Equal(GameManager.Instance!.level!.finishPoint!.position, runway.transform.position);
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void TheGymButtonShowsOnTheStartScreenFromLevelSeven(int level, bool shown)
    {
        using var g = new CourseGame(level: level);
        MainScene main = g.Main!;
        Assert.Equal(shown, main.fitnessButton!.activeSelf);
        Assert.True(main.startGroup!.activeSelf);
        Assert.False(main.powerLine!.activeSelf);
        Assert.Equal($"LEVEL {level}", main.levelLabel!.text);
        g.Start();
        Assert.False(main.fitnessButton.activeSelf);
        Assert.False(main.startGroup.activeSelf);
        Assert.True(main.powerLine.activeSelf);
    }

    [Fact]
    public void TheLevelBarShowsTheBlockOfFiveAroundTheLevel()
    {
        using var g = new CourseGame(level: 7);
        g.Frames(2);
        LevelIcon[] icons = EngineObject.FindObjectOfType<LevelBar>()!.levelIconList;
        // Level 7 falls in the block 6 to 10, so index 1 is the current level. Multiples of three
        // are bosses, here 6 and 9 at indexes 0 and 3.
        Assert.Equal(["06", "07", "08", "09", "10"], Array.ConvertAll(icons, i => i.levelNum!.text));
        for (int i = 0; i < icons.Length; i++)
        {
            LevelIcon icon = icons[i];
            bool boss = i is 0 or 3;
            // Levels up to and including the current one use the normal sprites; 8, 9 and 10 use
            // the waiting ones.
            bool reached = i <= 1;
            Assert.Equal(boss, icon.assIcon!.gameObject.activeSelf);
            if (boss) Assert.Same(reached ? icon.bossNormal : icon.bossWait, icon.assIcon.sprite);
            else Assert.Same(reached ? icon.levelNormal : icon.levelWait, icon.levelIcon!.sprite);
            Assert.Equal(boss ? icon.assBox : icon.levelBox, icon.rootRT!.sizeDelta);
        }
        // Only the current level pulses.
        Transform current = icons[1].levelIcon!.transform, next = icons[2].levelIcon!.transform;
        // Both scales are read at the same moment, so the unchanged neighbour shows that the pulse
        // belongs to one icon.
        Vector3 before = current.localScale, other = next.localScale;
        g.Frames(15);
        Assert.NotEqual(before, current.localScale);
        Assert.Equal(other, next.localScale);
    }
}
