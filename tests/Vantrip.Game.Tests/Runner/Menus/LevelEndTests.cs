/*
 * Checks which screen a win or a loss opens and what it reports to analytics. Each test posts the
 * game event itself instead of playing the level, then looks at the main scene, the profile and
 * the recorded progression. A win on every eighth level goes to the gift boxes, while a loss there
 * still goes to the finish page.
 */
using Vantrip.Game.Runner.Menus;
using Vantrip.Game.Shell;
using Vantrip.Game.Tests.Runner.Course;

namespace Vantrip.Game.Tests.Runner.Menus;

/// <summary>What a won or lost level leads to: the finish page's panels or the gift boxes.</summary>
public class LevelEndTests
{
    [Fact]
    public void AWinWithoutAValuePaysTheOneTimesCoinsOnTheSkinPanelAndReportsTheLevelComplete()
    {
        using var g = new CourseGame(level: 4);
        int coins = Profile.Instance!.Coin;
        EventManager.Instance!.PostNotification(GameEvent.OnGameWin, g.Main!);
        FinishPage page = g.Main!.finishPage!;
        // A new player has skins to earn, so the win shows the skin offer.
        Assert.True(page.newSkinPanel!.activeInHierarchy);
        // An event without a value counts as a multiplier of 1, which leaves the base win of 50 to
        // 59 coins.
        Assert.InRange(Profile.Instance.Coin - coins, 50, 59);
        Assert.Equal(Profile.Instance.Coin, int.Parse(g.Main.GetComponentInChildren<CoinLabel>()!.coinTxt!.text));
        Assert.Contains("Complete Level_4", g.Analytics.Progression);
    }

    /// <summary>
    /// Level 24 is a multiple of both 3 and 8, so it shows that the gift boxes also replace the
    /// boss panel.
    /// </summary>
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
        // One start is reported when the level is first built and one after the retry, both for
        // level 8.
        Assert.Equal(2, g.Analytics.Progression.FindAll(e => e == "Start Level_8").Count);
    }
}
