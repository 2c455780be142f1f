/*
 * Checks the finish page after a normal win and a boss win: coins, skin offer, hammer needle, ads
 * and the ways off the page. Most tests post a win event to the main scene, which fills the page,
 * then tap its buttons or call its handlers directly. Results are read from the saved profile as
 * well as from the page. A way off raises the saved level first and rebuilds the scene later, so
 * tests use UntilReloaded with the old main scene to wait for the new one.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Tweening;
using Vantrip.Game.Runner.Menus;
using Vantrip.Game.Shell;
using Vantrip.Game.Tests.Runner.Course;
using static Vantrip.Game.Tests.Runner.Menus.MenuTesting;

namespace Vantrip.Game.Tests.Runner.Menus;

public class FinishPageTests
{
    /// <summary>
    /// The base win is 50 to 59 coins. At 5.2 the top is 59 * 5.2 = 306.8, cut to 306, and the
    /// bottom is 50 * 5.2 = 260.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 50, 59)]
    [InlineData(5.2f, 260, 306)]
    public void Win_WithNoSkinLeft_PaysTheTruncatedMultipliedCoinsOnTheWinPanel(float rate, int least, int most)
    {
        using var g = new CourseGame(level: 4);
        // With any skin still to earn, the win would show the skin panel instead of the plain win
        // panel.
        OwnAllSkins();
        int before = Saved.Coin;
        EventManager.Instance!.PostNotification(GameEvent.OnGameWin, g.Main!, rate);
        FinishPage page = g.Main!.finishPage!;
        Assert.True(page.winPanel!.activeInHierarchy);
        Assert.False(page.newSkinPanel!.activeSelf);
        int paid = Saved.Coin - before;
        Assert.InRange(paid, least, most);
        Assert.Equal("+" + paid, page.winCoin!.text);
    }

    /// <summary>
    /// Whole tens are counted by dropping the rest: 59 coins send 5, 60 send 6, and 9 send none.
    /// </summary>
    [Theory]
    [InlineData(59, 5)]
    [InlineData(60, 6)]
    [InlineData(9, 0)]
    public void CoinShower_FliesOneCoinPerWholeTen_EachPoppingTheCounter(int coins, int flying)
    {
        using var g = new CourseGame(level: 4);
        FinishPage page = g.Main!.finishPage!;
        // No win event is posted here, so the page has to be switched on by hand before the shower
        // can run on it.
        page.gameObject.SetActive(true);
        page.ShowPanel(0);
        Vector3 counter = page.coinTarget!.transform.localScale;
        page.CoinShower(coins);
        g.Frames(36); // 0.6 s: every coin is out, none has landed
        Assert.Equal(flying, page.coinGroup!.GetComponentsInChildren<FlyingCoin>().Length);
        g.Frames(60);
        Assert.Empty(page.coinGroup!.GetComponentsInChildren<FlyingCoin>());
        // The last landing still has its pop to finish; after it the counter must be back at its
        // exact starting scale.
        g.Frames(20);
        Assert.Equal(counter, page.coinTarget.transform.localScale);
    }

    /// <summary>
    /// Progress starts at 10 and gains 15 a win, so the sixth reaches 10 + 15 * 6 = 100. Starting
    /// at level 9, the six wins fall on levels 9 to 14, which avoids the gift boxes of every eighth
    /// level.
    /// </summary>
    [Fact]
    public void SkinOffer_MadeAtTen_CompletesOnTheSixthWinAndSwapsToTheSkinButtons()
    {
        using CourseGame g = WithAds(level: 9);
        string[] shown = new string[6];
        for (int win = 0; win < 6; win++)
        {
            MainScene main = g.Main!;
            EventManager.Instance!.PostNotification(GameEvent.OnGameWin, main, 1f);
            FinishPage page = main.finishPage!;
            Assert.True(page.newSkinPanel!.activeInHierarchy);
            shown[win] = page.skinProcessText!.text;
            // The completing win has different buttons and must stay on its page, so the loop ends
            // before the checks for an unfinished offer.
            if (win == 5) break;
            Assert.True(page.skinNextBtn!.gameObject.activeInHierarchy);
            Assert.False(page.skinAdsBtn!.gameObject.activeSelf);
            g.Frames(61);
            // The fill is the part still to earn, so it shrinks: after the first win it is 1 -
            // 0.25 = 0.75. The 61 frames before let its animation finish.
            Assert.Equal(1f - (10f + 15f * (win + 1)) / 100f, page.skinBar!.fillAmount, 3);
            page.NextLevelButton();
            g.UntilReloaded(main);
        }
        Assert.Equal(["25%", "40%", "55%", "70%", "85%", "100%"], shown);

        FinishPage last = g.Main!.finishPage!;
        Assert.False(last.skinNextBtn!.gameObject.activeSelf);
        Assert.False(last.skinWinCoin!.gameObject.activeSelf);
        Assert.False(last.processBar!.activeSelf);
        Assert.True(last.skinAdsBtn!.gameObject.activeInHierarchy);
        Assert.True(last.loseAdsBtn!.gameObject.activeInHierarchy);
        // The finished offer is cleared from the save at once, whether or not the player goes on
        // to take the skin.
        Assert.Equal(SkinLock.None, Saved.data.skinLock.skin);
        // Completing the offer does not give the skin.
        Assert.Equal(0, Saved.GetSkin(last.unlockIdx));

        // The preview walks to the dance spot and dances.
        g.Frames(100);
        Assert.Equal(last.dancePos!.localPosition, last.skinUnlock!.transform.localPosition);
        Assert.Equal("Dance", last.skinUnlock.animator!.GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void SkinAd_WhenItPays_WearsTheSkinAndLoadsTheNextLevel()
    {
        using CourseGame g = WithAds();
        MainScene main = g.Main!;
        FinishPage page = WinTheLastStepToSkin7(main);
        g.Frames(2);
        g.Tap(page.skinAdsBtn!.gameObject);
        g.WatchAd();
        // State 2 means worn, so the ad both gives the skin and puts it on.
        Assert.Equal(2, Saved.GetSkin(7));
        Assert.Equal(5, Saved.Level);
        Assert.False(page.skinAdsBtn.gameObject.activeSelf);
        // The page is left alone for the 2 s before the reload: no second level.
        page.NextLevelButton();
        g.UntilReloaded(main, 200);
        Assert.Equal(5, Saved.Level);
    }

    /// <summary>
    /// The needle's angle picks the offer: 0 gives 30, the positive angles 45 and 90 give 12, and
    /// the negative angles -60 and -90 give 18.
    /// </summary>
    [Theory]
    [InlineData(0f, "GET +30")]
    [InlineData(45f, "GET +12")]
    [InlineData(-60f, "GET +18")]
    [InlineData(90f, "GET +12")]
    [InlineData(-90f, "GET +18")]
    public void BossPanel_OffersTheHammersTheNeedlePointsAt(float angle, string offer)
    {
        using var g = new CourseGame(level: 4);
        EventManager.Instance!.PostNotification(GameEvent.OnGameBossWin, g.Main!);
        FinishPage page = g.Main!.finishPage!;
        Assert.True(page.bossDefeatedPanel!.activeInHierarchy);
        Assert.Equal("6", page.bossCoin!.text);
        g.Frames(1);
        // The running sweep would overwrite the angle set below, so it is paused first. The frame
        // after lets the label follow the new angle.
        page.arrowSequence.Pause();
        page.bossArrow!.localRotation = QuaternionEx.Euler(0f, 0f, angle);
        g.Frames(1);
        Assert.Equal(offer, page.bossAdsCoin!.text);
    }

    [Fact]
    public void BossNeedle_SweepsFromNinetyToMinusNinetyAndBack()
    {
        using var g = new CourseGame(level: 4);
        EventManager.Instance!.PostNotification(GameEvent.OnGameBossWin, g.Main!);
        FinishPage page = g.Main!.finishPage!;
        // One sweep takes 60 frames, so the needle passes 0 after 30 and is back at 90 after 120.
        // The later checks round to whole degrees.
        Assert.Equal(90f, page.NeedleAngle, 1);
        g.Frames(30);
        Assert.Equal(0f, page.NeedleAngle, 0);
        g.Frames(30);
        Assert.Equal(-90f, page.NeedleAngle, 0);
        g.Frames(60);
        Assert.Equal(90f, page.NeedleAngle, 0);
    }

    [Fact]
    public void BossAd_PaysTheNeedlesHammersInsteadOfThePlainSix()
    {
        using CourseGame g = WithAds();
        int hammers = Saved.Hammer;
        MainScene main = g.Main!;
        EventManager.Instance!.PostNotification(GameEvent.OnGameBossWin, main);
        FinishPage page = main.finishPage!;
        g.Frames(1);
        page.arrowSequence.Pause();
        page.bossArrow!.localRotation = QuaternionEx.Euler(0f, 0f, 0f);
        g.Tap(page.bossAdsBtn!);
        g.WatchAd();
        // The bonus replaces the plain reward: 30 hammers, not 36.
        Assert.Equal(hammers + 30, Saved.Hammer);
        // The plain way on is off once the bonus has been paid.
        page.NextLevelButtonFromBoss();
        Assert.Equal(hammers + 30, Saved.Hammer);
        g.UntilReloaded(main, 200);
        Assert.Equal(hammers + 30, Saved.Hammer);
        Assert.Equal(5, Saved.Level);
    }

    [Fact]
    public void Buttons_OnceOneWayOffHasBegun_TheOthersDoNothing()
    {
        using var g = new CourseGame(level: 4);
        MainScene main = g.Main!;
        int hammers = Saved.Hammer;
        EventManager.Instance!.PostNotification(GameEvent.OnGameBossWin, main);
        FinishPage page = main.finishPage!;
        // The first call takes the plain six hammers and raises the level. The three after it must
        // neither pay again, raise the level to 6 nor restart level 4.
        page.NextLevelButtonFromBoss();
        page.NextLevelButtonFromBoss();
        page.NextLevelButton();
        page.TryAganinButton();
        Assert.Equal(5, Saved.Level);
        Assert.Equal(hammers + 6, Saved.Hammer);
        g.UntilReloaded(main);
        Assert.Equal(5, Saved.Level);
    }

    [Fact]
    public void SkinAd_PayingAfterTheNextButton_GivesNothing()
    {
        using CourseGame g = WithAds();
        MainScene main = g.Main!;
        FinishPage page = WinTheLastStepToSkin7(main);
        // The ad is already on screen when the player moves on, so its reward arrives for a page
        // that has been left.
        page.WatchAdsButton();
        page.NextLevelButton();
        g.WatchAd();
        g.Frames(5);
        Assert.Equal(0, Saved.GetSkin(7));
        Assert.Equal(5, Saved.Level);
    }

    [Fact]
    public void AdButtons_WithoutAnAdService_AreNotOfferedAndDoNothing()
    {
        using var g = new CourseGame(level: 4);
        MainScene main = g.Main!;
        FinishPage page = WinTheLastStepToSkin7(main);
        Assert.False(page.skinAdsBtn!.gameObject.activeSelf);
        // The way past the offer stays available, so a player without ads is not stuck on the
        // page.
        Assert.True(page.loseAdsBtn!.gameObject.activeInHierarchy);
        page.WatchAdsButton();
        page.WatchAdsFromBossButton();
        // 200 frames is longer than the two-second wait before a reload, so a reload started by
        // mistake would show up here.
        g.Frames(200);
        Assert.Equal(4, Saved.Level);
        Assert.Equal(0, Saved.GetSkin(7));
        Assert.True(page.gameObject.activeSelf);
        // The same page is switched to the boss panel to check that its ad button is hidden too.
        page.ShowBossWin();
        Assert.False(page.bossAdsBtn!.activeSelf);
    }

    // Skin 7 on offer at 85 %: this win completes it.
    private static FinishPage WinTheLastStepToSkin7(MainScene main)
    {
        // Must be set before the win is posted, because the win adds its 15 to the saved rate: 85
        // + 15 = 100.
        Saved.data.skinLock = new SkinLock { skin = 7, rate = 85f };
        EventManager.Instance!.PostNotification(GameEvent.OnGameWin, main, 1f);
        return main.finishPage!;
    }
}
