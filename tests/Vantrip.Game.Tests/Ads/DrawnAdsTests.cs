/*
 * Plays the ads through the screen: objects are found by path, tapped at their drawn centre and
 * read back as text. AdScreen holds the game, a hand-driven pointer and shortcuts to the network
 * and the manager, and the debug panel's screen tests use it too. It starts either the full game
 * boot or two bare scenes with the ad layer alone. Tests then tick until the network has an ad
 * ready or showing and act on it with Tap.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Engine.Pointer;
using Vantrip.Engine.Scenes;
using Vantrip.Engine.Timing;
using Vantrip.Engine.UI;
using Vantrip.Game.Ads;
using Vantrip.Game.Services.AdNetwork;

namespace Vantrip.Game.Tests.Ads;

/// <summary>The ads as the player meets them: drawn on the screen and closed, tapped and watched with the pointer.</summary>
public class DrawnAdsTests
{
    internal sealed class AdScreen : IDisposable
    {
        private readonly GameRuntime.EnterScope _scope;

        public AdScreen(AdNetworkSettings network, bool boot = false, GameRuntimeOptions? options = null)
        {
            Pointer = new ManualPointer();
            Game = new GameRuntime(options ?? new GameRuntimeOptions { Pointer = Pointer, DevelopmentBuild = true });
            // Options passed in by a caller may not carry this pointer, so it is attached to the
            // game afterwards; Tap depends on it.
            if (options is not null) Game.PointerSource = Pointer;
            // Entered before anything is installed, and kept until Dispose, so that static lookups
            // in the tests find this game.
            _scope = Game.Enter();
            var settings = new AdsSettings { Network = network };
            if (boot)
            {
                GameBoot.Install(Game, new GameBootOptions { Ads = settings });
            }
            else
            {
                Game.Scenes.Register(0, "Splash", _ => { });
                Game.Scenes.Register(1, "Main", _ => { });
                Game.Scenes.LoadScene(0);
                AdsBoot.Install(Game, settings);
            }
            Game.Tick(1f / 60f);
        }

        public GameRuntime Game { get; }
        public ManualPointer Pointer { get; }
        public LocalAdNetwork Network => Game.GetSystem<LocalAdNetwork>();
        public MAXAdsManager Ads => (MAXAdsManager)BaseAdsManager.INSTANCE!;

        /// <summary>
        /// The condition is checked before each tick and once more at the end, so a timeout fails
        /// here instead of in a later, less clear assertion.
        /// </summary>
        public void RunUntil(Func<bool> done, int maxFrames = 5000)
        {
            for (int i = 0; i < maxFrames && !done(); i++) Game.Tick(1f / 60f);
            Assert.True(done(), "not reached in time");
        }

        public void Tap(string path)
        {
            // Something drawn since the last frame has not been laid out yet.
            Canvas.ForceUpdateCanvases();
            GameObject? target = GameObject.Find(path);
            Assert.NotNull(target);
            Vector2 at = Centre(target!.GetComponent<RectTransform>()!);
            // Press and release each get a frame of their own, so the game sees both states and
            // can make a click of them. A tap therefore moves the game on by two frames.
            Pointer.Press(at.X, at.Y);
            Game.Tick(1f / 60f);
            Pointer.Release();
            Game.Tick(1f / 60f);
        }

        public Vector2 Centre(RectTransform rt)
        {
            Span<Vector3> c = stackalloc Vector3[4];
            rt.GetWorldCorners(c);
            // Corners 0 and 2 lie opposite each other, so their midpoint is the centre. Its y
            // counts up from the bottom and the pointer's counts down from the top: 100 on a
            // screen 960 high becomes 860.
            Vector3 mid = (c[0] + c[2]) * 0.5f;
            return new Vector2(mid.X, Game.ScreenHeight - mid.Y);
        }

        public void Dispose()
        {
            _scope.Dispose();
            Game.Dispose();
        }
    }

    [Fact]
    public void TheAppOpenAdIsDrawnOnTopAndItsCloseButtonLetsTheGameIn()
    {
        using var s = new AdScreen(new AdNetworkSettings { LatencySeconds = 0.5f }, boot: true);
        s.RunUntil(() => s.Network.Showing is { Displayed: true });
        Assert.NotNull(GameObject.Find("AdNetworkCanvas/FullScreen"));
        Assert.Equal("Sponsored", GameObject.Find("AdNetworkCanvas/FullScreen/Card/Kind")!.GetComponent<Text>()!.text);

        s.Tap("AdNetworkCanvas/FullScreen/Close");
        // Only ten frames are allowed, so the scene must follow the close itself and not the end
        // of the splash's own wait.
        s.RunUntil(() => SceneManager.GetActiveScene()?.name == "Main", 10);
        Assert.Null(GameObject.Find("AdNetworkCanvas/FullScreen"));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void TheAdTakesTheClicksMeantForTheGameBeneathIt()
    {
        using var s = new AdScreen(new AdNetworkSettings { LatencySeconds = 0f });
        s.Ads.NotShowOpenAd();
        int gameClicks = 0;
        GameObject gameCanvas = Vantrip.Game.Services.UiParts.OverlayCanvas("GameUi", 10);
        RectTransform play = Vantrip.Game.Services.UiParts.Fill(gameCanvas.transform, "Play");
        Vantrip.Game.Services.UiParts.Button(play, "UI/buttons/Green", new Color(1f, 1f, 1f, 1f), "Play", 40, () => gameClicks++);
        s.RunUntil(() => s.Network.IsLoaded(AdKinds.Interstitial, s.Ads.interstitialAdsAppId));
        // The first tap proves that the button works and sits where Tap aims; without it, the
        // unchanged count under the ad would prove nothing.
        s.Tap("GameUi/Play");
        Assert.Equal(1, gameClicks);

        // 1860 frames are 31 s, just past the 30 s interval between interstitials, so the next
        // call may show one.
        s.Game.RunFrames(124 * 15);
        s.Ads.ShowNormalInterstitial();
        s.RunUntil(() => s.Network.Showing is { Displayed: true });
        // Tap aims at the button's place whether or not something covers it, so this press lands
        // on the ad drawn above.
        s.Tap("GameUi/Play");
        Assert.Equal(1, gameClicks);

        // Tapping the ad itself is a click on the ad.
        s.Tap("AdNetworkCanvas/FullScreen/Card/Install");
        s.Game.RunFrames(2);
        Assert.Contains(s.Network.Journal, r => r.What == "notice INTERClicked");
    }

    [Fact]
    public void TheRewardedAdCountsDownItsFiveSecondsBeforeItPays()
    {
        using var s = new AdScreen(new AdNetworkSettings { LatencySeconds = 0f });
        s.Ads.NotShowOpenAd();
        s.RunUntil(() => s.Ads.RewardedAdsIsReady());
        int paid = 0;
        s.Ads.ShowRewardAds(BaseAdsManager.RewardType.GetSkin, () => paid++);
        s.RunUntil(() => s.Network.Showing is { Displayed: true });
        Text countdown = GameObject.Find("AdNetworkCanvas/FullScreen/Card/Countdown")!.GetComponent<Text>()!;
        Assert.Equal("Reward in 5", countdown.text);
        // 61 frames are just over a second, leaving a little under 4 s, which the label rounds up
        // to 4.
        s.Game.RunFrames(61);
        Assert.Equal("Reward in 4", countdown.text);
        // Payment comes while the ad is still open; the close button is tapped only afterwards.
        s.RunUntil(() => paid == 1);
        Assert.Equal("Reward earned!", countdown.text);
        s.Tap("AdNetworkCanvas/FullScreen/Close");
        s.Game.RunFrames(2);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void TheBannerStripShowsFiveSecondsAfterASceneLoads()
    {
        using var s = new AdScreen(new AdNetworkSettings { LatencySeconds = 0f });
        s.Ads.NotShowOpenAd();
        s.Game.RunFrames(10);
        SceneManager.LoadScene("Main");
        // Four seconds after the load there must be no banner yet. The 70 frames that follow bring
        // the total to 310, about 5.2 s, just past the five-second wait.
        s.Game.RunFrames(4 * 60);
        Assert.Null(GameObject.Find("AdNetworkCanvas/Banner"));
        s.Game.RunFrames(70);
        Assert.NotNull(GameObject.Find("AdNetworkCanvas/Banner"));
        Assert.True(s.Network.BannerVisible);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), GameObject.Find("AdNetworkCanvas/Banner")!.GetComponent<Image>()!.color);
        // The banner's appearance has also been recorded in the debug panel's interval queue.
        Assert.True(DebugManager.instance!.timeQueue.Count >= 1);
    }
}
