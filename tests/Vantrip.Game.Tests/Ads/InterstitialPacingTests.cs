using Vantrip.Engine.Core;
using Vantrip.Engine.Pointer;
using Vantrip.Engine.Timing;
using Vantrip.Game.Ads;
using Vantrip.Game.Services.AdNetwork;

namespace Vantrip.Game.Tests.Ads;

public class InterstitialPacingTests
{
    private const string ShowCall = "call ShowINTER";

    [Fact]
    public void LevelEndInterstitialWaitsStrictlyLongerThanTheSpacing()
    {
        using var t = new AdsGame();
        t.UntilReady();
        t.Ads.ResetLoopInterstitial();

        // Quarter-second frames add up exactly, so the timer stands at the spacing itself after 120 of them.
        t.Frames(120, 0.25f);
        Assert.Equal(30f, t.Ads.LoopInterstitialTimer);
        t.Ads.ShowNormalInterstitial();
        Assert.Equal(0, t.Count(ShowCall));

        t.Frames(1, 0.25f);
        t.Ads.ShowNormalInterstitial();
        Assert.Equal(1, t.Count(ShowCall));
        Assert.True(t.Logged("InterTime"));

        // The spacing starts again from the shown ad.
        t.Ads.ShowNormalInterstitial();
        Assert.Equal(1, t.Count(ShowCall));
    }

    [Fact]
    public void LoopTimerStandsStillWhileAnAdHasStoppedTheGame()
    {
        using var t = new AdsGame();
        t.UntilReady();
        t.Ads.ResetLoopInterstitial();
        t.Frames(124, 0.25f);
        t.Ads.ShowNormalInterstitial();
        t.RunUntil(() => Time.timeScale == 0f);
        float atDisplay = t.Ads.LoopInterstitialTimer;

        t.Frames(600);
        Assert.Equal(atDisplay, t.Ads.LoopInterstitialTimer);
        t.Network.CloseShowing();
        t.RunUntil(() => Time.timeScale == 1f);
        t.Frames(1);
        Assert.True(t.Ads.LoopInterstitialTimer > atDisplay);
    }

    [Fact]
    public void FailedLoadsBackOffAndAnySuccessfulLoadStartsTheSeriesAgain()
    {
        using var t = new AdsGame(AdsGame.Quick with { FailLoad = AdKinds.Interstitial });
        var failedAt = new List<double>();
        var loadedAt = new List<double>();
        t.Network.OnInterstitialLoadFailedEvent += (_, _) => failedAt.Add(Time.timeAsDouble);

        // The first rewarded ad loads just after the first interstitial fails, which resets the shared count,
        // so the series proper runs from the second failure on.
        t.RunUntil(() => failedAt.Count == 9, maxFrames: 200000, dt: 0.05f);
        List<AdNetworkRecord> loads = t.Records("call LoadINTER");
        double[] expected = [2, 4, 8, 16, 32, 64, 64];
        for (int i = 0; i < 7; i++) Assert.InRange(loads[i + 2].GameTime - failedAt[i + 1], expected[i], expected[i] + 0.051);
        Assert.Equal(8, t.Ads.RetryAttempt);

        // A rewarded ad watched and closed loads the next one, and its success resets the shared count.
        t.Ads.ShowRewardAds(BaseAdsManager.RewardType.Test, () => { });
        t.RunUntil(() => t.Network.Showing is { Displayed: true });
        t.Network.CloseShowing();
        t.Network.OnRewardedAdLoadedEvent += (_, _) => loadedAt.Add(Time.timeAsDouble);
        t.RunUntil(() => loadedAt.Count == 1);
        Assert.Equal(0, t.Ads.RetryAttempt);

        int failures = failedAt.Count;
        t.RunUntil(() => failedAt.Count == failures + 2, maxFrames: 200000, dt: 0.05f);
        List<AdNetworkRecord> after = t.Records("call LoadINTER");
        Assert.InRange(after[^1].GameTime - failedAt[failures], 2, 2.051);
    }

    /// <summary>Steps the idle timer every frame, as a caller of it must (the manager's own frame step does not).</summary>
    private sealed class IdleStepper : MonoBehaviour
    {
        protected override void Update() => ((MAXAdsManager)BaseAdsManager.INSTANCE!).ProcessTouchInterstitial();
    }

    [Fact]
    public void TheIdleTimerCountsUntouchedTimeAndPastTheThresholdStartsTheSpacingAgainWithoutAnAd()
    {
        var pointer = new ManualPointer();
        using var t = new AdsGame(pointer: pointer);
        t.UntilReady();
        t.Frames(1);
        new GameObject("idle").AddComponent<IdleStepper>();
        t.Ads.StartTouchInterstitial();

        t.Frames(76, 0.25f);            // 19 s untouched: under the 20 s threshold
        Assert.Equal(19f, t.Ads.TouchInterstitialTimer, 3);
        Assert.Equal(19f, DebugManager.instance!.afkTime, 3); // shown on the debug panel's idle clock
        pointer.Press(100f, 100f);      // held, then let go: each counts as a touch
        t.Frames(2, 0.25f);
        pointer.Release();
        t.Frames(1, 0.25f);
        Assert.Equal(0f, t.Ads.TouchInterstitialTimer);

        t.Frames(80, 0.25f);            // 20 s untouched: at the threshold, not past it
        Assert.Equal(20f, t.Ads.TouchInterstitialTimer, 3);
        Assert.True(t.Ads.LoopInterstitialTimer > 30f);
        t.Frames(1, 0.25f);             // 20.25 s: past it
        Assert.True(t.Ads.LoopInterstitialTimer < 0.5f);
        Assert.True(t.Ads.TouchInterstitialTimer < 0.5f);
        Assert.True(t.Logged("InterTime"));
        Assert.Equal(0, t.Count(ShowCall));
    }

    [Fact]
    public void ForcedInterstitialsComeEveryPeriodWithTheCountdownOverTheLastFiveSeconds()
    {
        using var t = new AdsGame(AdsGame.Quick with { AutoCloseSeconds = 1f });
        // A plain overlay of the shape the scenes carry: an active "CountDown" with an inactive "CountDown" child.
        var root = new GameObject("CountDown");
        var overlay = new GameObject("CountDown");
        overlay.transform.SetParent(root.transform, false);
        overlay.SetActive(false);
        t.UntilReady();

        t.Ads.showForceInterstitial();
        Assert.True(t.Ads.crunning);
        t.Frames(39, 0.25f);            // 10 s of play in all: not yet the last five seconds
        Assert.False(overlay.activeSelf);
        t.Frames(2, 0.25f);             // 10.25 s
        Assert.True(overlay.activeSelf);
        Assert.Equal(0, t.Count(ShowCall));

        t.Frames(19, 0.25f);            // 15 s: past 14.9
        Assert.Equal(1, t.Count(ShowCall));
        Assert.False(overlay.activeSelf);
        Assert.True(t.Ads.crunning);

        // The ad stops the game for a second of real time; that second does not count towards the next one.
        t.RunUntil(() => Time.timeScale == 0f, dt: 0.25f);
        t.RunUntil(() => Time.timeScale == 1f, dt: 0.25f);
        t.Frames(56, 0.25f);
        Assert.Equal(1, t.Count(ShowCall));
        t.Frames(8, 0.25f);
        Assert.Equal(2, t.Count(ShowCall));

        t.Ads.stopForceInterstitial();
        t.Frames(200, 0.25f);
        Assert.Equal(2, t.Count(ShowCall));
        Assert.False(t.Ads.crunning);
    }
}
