/*
 * Checks the gift-box screen that a win on levels 8 and 16 opens: one free box, two more for ads,
 * and a button to the next level. Open posts the win event and returns the screen; OpenByAd taps a
 * box's ad button and watches the ad through. The tests then compare the saved coins, skins and
 * level with their values before. Games made by WithAds have a rewarded ad ready, while the last
 * test runs without an ad service.
 */
using Vantrip.Engine.Core;
using Vantrip.Game.Runner.Menus;
using Vantrip.Game.Shell;
using Vantrip.Game.Tests.Runner.Course;
using static Vantrip.Game.Tests.Runner.Menus.MenuTesting;

namespace Vantrip.Game.Tests.Runner.Menus;

public class BestRewardTests
{
    /// <summary>
    /// Posts the win with a multiplier of 3 and runs one frame before the screen is used. The level
    /// must be one whose win leads to the gift boxes.
    /// </summary>
    private static BestReward Open(CourseGame g)
    {
        EventManager.Instance!.PostNotification(GameEvent.OnGameWin, g.Main!, 3f);
        g.Frames(1);
        return g.Main!.bestReward!.GetComponent<BestReward>()!;
    }

    private static void OpenByAd(CourseGame g, BestReward screen, int box)
    {
        g.Tap(screen.rewardOptions[box].adsBtn!.gameObject);
        g.WatchAd();
    }

    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(2, 0, 1)]
    [InlineData(1, 2, 0)]
    public void Boxes_InAnyOrder_Pay150Then300ThenTheSkin(int first, int second, int third)
    {
        using CourseGame g = WithAds(level: 8);
        int coins = Saved.Coin;
        BestReward screen = Open(g);
        // The multiplier pays nothing here: only the boxes do.
        Assert.Equal(coins, Saved.Coin);
        // The skin on offer is read before any box opens, so the state after the third box can be
        // compared with the locked state, 0.
        int skin = screen.skinIdx;
        Assert.Equal(0, Saved.GetSkin(skin));
        Assert.False(screen.nextLevelGame!.gameObject.activeSelf);

        g.Tap(screen.rewardOptions[first].box!);
        // The payout depends on how many boxes were opened before, not on which box is tapped.
        Assert.Equal(coins + 150, Saved.Coin);
        Assert.Equal("150", screen.rewardOptions[first].coinText!.text);
        Assert.True(screen.nextLevelGame.gameObject.activeInHierarchy);
        Assert.True(screen.rewardOptions[second].adsBtn!.gameObject.activeInHierarchy);
        OpenByAd(g, screen, second);
        // 150 from the free box plus 300 from the second makes 450. The third adds no coins,
        // because it gives the skin instead.
        Assert.Equal(coins + 450, Saved.Coin);
        OpenByAd(g, screen, third);
        Assert.Equal(coins + 450, Saved.Coin);
        Assert.Equal(2, Saved.GetSkin(skin));
        Assert.True(screen.rewardOptions[third].head!.gameObject.activeSelf);
        // num is one more than the boxes opened: 2 after one box, 4 after all three.
        Assert.Equal(4, screen.num);
    }

    [Fact]
    public void ThirdBox_WithNoClassicSkinLocked_Pays600()
    {
        using CourseGame g = WithAds(level: 16);
        OwnAllSkins();
        Saved.SetSkin(12, 0); // a legendary skin is not in the boxes
        int coins = Saved.Coin;
        BestReward screen = Open(g);
        g.Tap(screen.rewardOptions[0].box!);
        OpenByAd(g, screen, 1);
        OpenByAd(g, screen, 2);
        // With no classic skin left to give, the third box pays coins: 150 + 300 + 600 = 1050.
        Assert.Equal(coins + 1050, Saved.Coin);
        Assert.Equal("600", screen.rewardOptions[2].coinText!.text);
        Assert.Equal(0, Saved.GetSkin(12));
    }

    [Fact]
    public void FreeBox_OpensOnce_AndAnotherBoxNeedsTheAd()
    {
        using CourseGame g = WithAds(level: 8);
        int coins = Saved.Coin;
        BestReward screen = Open(g);
        g.Tap(screen.rewardOptions[1].box!);
        // These direct calls go past the buttons: the same box again, then another box without an
        // ad. Neither may add to the first 150.
        screen.OnpenBox(1);
        screen.OnpenBox(0);
        Assert.Equal(coins + 150, Saved.Coin);
        // An opened box asks for no ad and pays nothing more.
        screen.OnpenBoxAds(1);
        Assert.Null(g.Network().Showing);
        g.Frames(70);
        Assert.False(screen.rewardOptions[1].box!.activeSelf);
        Assert.Equal(2, screen.num);
    }

    [Fact]
    public void NextButton_RaisesTheLevelOnceAndLaterPayoutsGiveNothing()
    {
        using CourseGame g = WithAds(level: 8);
        MainScene main = g.Main!;
        BestReward screen = Open(g);
        g.Tap(screen.rewardOptions[0].box!);
        // Read after the free box has paid, so the final comparison covers only the ad's payout.
        int coins = Saved.Coin;
        // The order matters: the ad is requested first, the player then leaves, and the reward
        // arrives after that. The second NextLevelButton call must not raise the level to 10.
        screen.OnpenBoxAds(2);
        screen.NextLevelButton();
        screen.NextLevelButton();
        g.WatchAd();
        Assert.Equal(coins, Saved.Coin);
        g.UntilReloaded(main);
        Assert.Equal(9, Saved.Level);
    }

    [Fact]
    public void WithoutAnAdService_OnlyTheFreeBoxAndTheWayOnAreOffered()
    {
        using var g = new CourseGame(level: 8);
        BestReward screen = Open(g);
        g.Tap(screen.rewardOptions[2].box!);
        // Opening the free box would normally bring up the ad buttons on the others; with no
        // service they stay off.
        Assert.False(screen.rewardOptions[0].adsBtn!.gameObject.activeSelf);
        Assert.False(screen.rewardOptions[1].adsBtn!.gameObject.activeSelf);
        Assert.True(screen.nextLevelGame!.gameObject.activeInHierarchy);
        MainScene main = g.Main!;
        g.Tap(screen.nextLevelGame.gameObject);
        g.UntilReloaded(main);
        Assert.Equal(9, Saved.Level);
    }
}
