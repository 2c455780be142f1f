using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Game.Runner.Finale;
using Vantrip.Game.Runner.Menus;
using Vantrip.Game.Shell;
using Vantrip.Game.Tests.Runner.Course;

namespace Vantrip.Game.Tests.Runner.Levels;

public class LevelFlowTests
{
    private static string LevelName(CourseGame g) => GameManager.Instance!.level!.gameObject.name;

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
    [InlineData(3, "Finish_06")]
    [InlineData(6, "Finish_07")]
    [InlineData(9, "Finish_08")]
    [InlineData(12, "Finish_06")]
    public void EveryThirdLevelEndsOnABossStageWithItsArena(int level, string arena)
    {
        using var g = new CourseGame(level: level);
        Fight fight = EngineObject.FindObjectOfType<Fight>()!;
        Assert.NotNull(fight);
        Assert.Null(EngineObject.FindObjectOfType<FinishGameAss>());
        Assert.Equal(arena + "(Clone)", fight.home!.name);
        Assert.Same(fight.transform, fight.home.transform.parent);
        Assert.Equal(fight.finishPalitra!.position, fight.home.transform.position);
        Assert.Same(g.Main!.twerkBattle, fight.twerkBattle);
        Assert.NotNull(fight.ccb);
        Transform finish = GameManager.Instance!.level!.finishPoint!;
        Assert.Equal(finish.position, fight.transform.position);
    }

    [Fact]
    public void OtherLevelsEndOnTheRunwayItsTilesLaidAtTheStart()
    {
        using var g = new CourseGame(level: 4);
        FinishGameAss runway = g.Main!.finishGameAss!;
        Assert.NotNull(runway);
        Assert.Null(EngineObject.FindObjectOfType<Fight>());
        Assert.Equal(GameManager.Instance!.level!.finishPoint!.position, runway.transform.position);
        Assert.False(runway.floorsBuilt);
        g.Start();
        Assert.True(runway.floorsBuilt);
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
        Assert.Equal(["06", "07", "08", "09", "10"], Array.ConvertAll(icons, i => i.levelNum!.text));
        for (int i = 0; i < icons.Length; i++)
        {
            LevelIcon icon = icons[i];
            bool boss = i is 0 or 3;
            bool reached = i <= 1;
            Assert.Equal(boss, icon.assIcon!.gameObject.activeSelf);
            if (boss) Assert.Same(reached ? icon.bossNormal : icon.bossWait, icon.assIcon.sprite);
            else Assert.Same(reached ? icon.levelNormal : icon.levelWait, icon.levelIcon!.sprite);
            Assert.Equal(boss ? icon.assBox : icon.levelBox, icon.rootRT!.sizeDelta);
        }
        // Only the current level pulses.
        Transform current = icons[1].levelIcon!.transform, next = icons[2].levelIcon!.transform;
        Vector3 before = current.localScale, other = next.localScale;
        g.Frames(15);
        Assert.NotEqual(before, current.localScale);
        Assert.Equal(other, next.localScale);
    }

    [Fact]
    public void AWinWithoutAValuePaysTheOneTimesCoinsOnTheSkinPanelAndReportsTheLevelComplete()
    {
        using var g = new CourseGame(level: 4);
        int coins = Profile.Instance!.Coin;
        EventManager.Instance!.PostNotification(GameEvent.OnGameWin, g.Main!);
        FinishPage page = g.Main!.finishPage!;
        Assert.True(page.newSkinPanel!.activeInHierarchy);
        Assert.InRange(Profile.Instance.Coin - coins, 50, 59);
        Assert.Equal(Profile.Instance.Coin, int.Parse(g.Main.GetComponentInChildren<CoinLabel>()!.coinTxt!.text));
        Assert.Contains("Complete Level_4", g.Analytics.Progression);
    }

    [Theory]
    [InlineData(8, GameEvent.OnGameWin)]
    [InlineData(24, GameEvent.OnGameBossWin)]
    public void EveryEighthLevelOpensTheBestRewardInsteadOfTheFinishPage(int level, GameEvent win)
    {
        using var g = new CourseGame(level: level);
        EventManager.Instance!.PostNotification(win, g.Main!, win == GameEvent.OnGameWin ? 2f : null);
        Assert.True(g.Main!.bestReward!.activeSelf);
        Assert.False(g.Main.finishPage!.gameObject.activeSelf);
        Assert.DoesNotContain($"Complete Level_{level}", g.Analytics.Progression);
    }

    [Fact]
    public void ALostLevelEightStillShowsTheLosePageAndTryAgainReloadsTheSameLevel()
    {
        using var g = new CourseGame(level: 8);
        MainScene first = g.Main!;
        EventManager.Instance!.PostNotification(GameEvent.OnGameOver, g.TheGirl);
        Assert.True(first.finishPage!.losePanel!.activeInHierarchy);
        Assert.False(first.bestReward!.activeSelf);
        Assert.Contains("Fail Level_8", g.Analytics.Progression);

        first.finishPage.TryAganinButton();
        g.RunUntil(() => g.Main is { } m && !ReferenceEquals(m, first), 30);
        Assert.Equal(8, Profile.Instance!.Level);
        Assert.Equal(2, g.Analytics.Progression.FindAll(e => e == "Start Level_8").Count);
    }
}
