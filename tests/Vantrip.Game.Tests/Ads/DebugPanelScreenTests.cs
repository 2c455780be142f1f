/*
 * Works the debug panel and the forced-ad countdown as a player sees them, through drawn labels
 * and taps. The panel and countdown tests borrow AdScreen from the drawn-ad tests, which owns the
 * game, the pointer and the local network. They rule out the app-open ad first, so that it does
 * not cover what they tap or read.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Engine.Timing;
using Vantrip.Engine.UI;
using Vantrip.Game.Ads;
using Vantrip.Game.Services.AdNetwork;

namespace Vantrip.Game.Tests.Ads;

public class DebugPanelScreenTests
{
    /// <summary>
    /// The object and its Text must exist when this is called; a missing one fails the test with a
    /// null reference.
    /// </summary>
    private static Text Label(string path) => GameObject.Find(path)!.GetComponent<Text>()!;

    /// <summary>
    /// Either switch alone is enough to show the button; it stays away only when both are off.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void TheOpeningButtonShowsInDebugBuildsAndWithTheDebugSwitch(bool debugBuild, bool debugSwitch, bool shown)
    {
        using var game = new GameRuntime(new GameRuntimeOptions { DevelopmentBuild = debugBuild });
        using var _ = game.Enter();
        game.Scenes.Register(0, "Splash", _ => { });
        AdsBoot.Install(game, new AdsSettings { ShowDebugButton = debugSwitch });
        game.Scenes.LoadScene(0);
        game.RunFrames(2);
        Assert.Equal(shown, GameObject.Find("DebugManager/DebugButton") is not null);
    }

    [Fact]
    public void ThePanelShowsLiveClocksAndItsRewardTestPaysAndFlashes()
    {
        using var s = new DrawnAdsTests.AdScreen(new AdNetworkSettings { LatencySeconds = 0f });
        s.Ads.NotShowOpenAd();
        s.RunUntil(() => s.Ads.RewardedAdsIsReady());
        s.Tap("DebugManager/DebugButton");
        Assert.NotNull(GameObject.Find("DebugManager/DebugPanel"));
        Assert.Equal("MAX", Label("DebugManager/DebugPanel/Provider value").text);
        Assert.Equal("30", DebugManager.instance!.interab!.text);

        DebugManager.instance!.interTime = 0f;
        // 90 frames at 60 a second are 1.5 s, counted from the clock just set to 0.
        s.Game.RunFrames(90);
        Assert.Equal("1.5", Label("DebugManager/DebugPanel/Interstitial clock value").text);

        s.Tap("DebugManager/DebugPanel/ShowReward");
        // The reward arrives while the ad is still open, so the flash colour is checked before the
        // close button is tapped.
        s.RunUntil(() => DebugManager.instance!.TestRewardsReceived == 1);
        Text reward = Label("DebugManager/DebugPanel/Reward");
        Assert.Equal(DebugManager.RewardFlash, reward.color);
        s.Tap("AdNetworkCanvas/FullScreen/Close");
        s.RunUntil(() => Time.timeScale == 1f);
        // A little over two seconds after game time resumes, the label must be white again.
        s.Game.RunFrames(125);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), reward.color);

        s.Tap("DebugManager/DebugPanel/Fps");
        // The readout averages over a second, so 70 frames are enough to complete one period.
        s.Game.RunFrames(70);
        Assert.Equal("FPS:60.00", Label("DebugManager/FPS").text);
        s.Tap("DebugManager/DebugPanel/Close");
        Assert.Null(GameObject.Find("DebugManager/DebugPanel"));
    }

    [Fact]
    public void TheForcedCountdownShowsTheSecondsLeftAndFillsOverTheLastFive()
    {
        using var s = new DrawnAdsTests.AdScreen(new AdNetworkSettings { LatencySeconds = 0f, AutoCloseSeconds = 1f });
        s.Ads.NotShowOpenAd();
        s.Game.RunFrames(5);
        s.Ads.showForceInterstitial();
        s.Game.Tick(0.25f);
        // With the tick above this makes 46 steps of 0.25 s. The 3.5 s left are shown rounded up
        // as 4, and the ring, which starts at 10 s, stands at (11.5 - 10) / 5 = 0.3.
        for (int i = 0; i < 45; i++) s.Game.Tick(0.25f);   // 11.5 s of 15
        Text seconds = Label("CountDown/CountDown/Info/Seconds");
        Image ring = GameObject.Find("CountDown/CountDown/Ring")!.GetComponent<Image>()!;
        Assert.Equal("4", seconds.text);
        Assert.Equal(0.3f, ring.fillAmount, 2);
        // 0.5 s are left, shown as 1, and the ring is at (14.5 - 10) / 5 = 0.9.
        for (int i = 0; i < 12; i++) s.Game.Tick(0.25f);   // 14.5 s
        Assert.Equal("1", seconds.text);
        Assert.Equal(0.9f, ring.fillAmount, 2);
    }
}
