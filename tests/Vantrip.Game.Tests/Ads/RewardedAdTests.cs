/*
 * Follows a rewarded ad from request to payout against the simulated network of AdsGame.
 * ShowRewardAds leaves a reward type and a callback pending; the network reports the reward on a
 * worker thread, and the callback runs on the main thread a frame later, after which the type is
 * Null again. The tests vary one step of that path: a second request, no type, an early close, a
 * doubled notice or a failed load. Most first wait in UntilReady, since a request without a loaded
 * ad shows nothing.
 */
using Vantrip.Engine.Timing;
using Vantrip.Game.Ads;
using Vantrip.Game.Services.AdNetwork;

namespace Vantrip.Game.Tests.Ads;

public class RewardedAdTests
{
    private static void WatchToTheEnd(AdsGame t)
    {
        // Stops as soon as the network marks the reward earned, with the ad still open and the
        // payout not yet made, so callers must run at least one more frame before expecting
        // payment.
        t.RunUntil(() => t.Network.Showing is { RewardEarned: true });
    }

    [Fact]
    public void RewardReportedOnAWorkerThreadPaysOnTheMainThreadInTheNextFrame()
    {
        using var t = new AdsGame();
        t.UntilReady();
        int mainThread = Environment.CurrentManagedThreadId;
        int rewardThread = -1, payoutThread = -1, payoutFrame = -1, paid = 0;
        // This extra handler only notes which thread the network raises its notice on; the
        // payout's thread is noted separately below.
        t.Network.OnRewardedAdReceivedRewardEvent += (_, _, _) => rewardThread = Environment.CurrentManagedThreadId;

        t.Ads.ShowRewardAds(BaseAdsManager.RewardType.GetSkin, () =>
        {
            paid++;
            payoutThread = Environment.CurrentManagedThreadId;
            payoutFrame = Time.frameCount;
        });
        Assert.Equal(0, paid);
        WatchToTheEnd(t);
        int rewardFrame = Time.frameCount;
        Assert.Equal(0, paid);

        t.Frames(1);
        Assert.Equal(1, paid);
        Assert.NotEqual(mainThread, rewardThread);
        Assert.Equal(mainThread, payoutThread);
        // Exactly one frame later: if the reward is earned in frame 500, the callback must run in
        // frame 501.
        Assert.Equal(rewardFrame + 1, payoutFrame);
        Assert.Equal(BaseAdsManager.RewardType.Null, BaseAdsManager.rewardType);

        // Time stood still while the ad was up and comes back when the player closes it.
        Assert.Equal(0f, Time.timeScale);
        t.Network.CloseShowing();
        t.RunUntil(() => Time.timeScale == 1f);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void SecondRequestBeforeThePayoutReplacesTheFirst()
    {
        using var t = new AdsGame();
        t.UntilReady();
        var paid = new List<string>();
        t.Ads.ShowRewardAds(BaseAdsManager.RewardType.GetMoney, () => paid.Add("money"));
        // Made while the first ad is still pending, this request takes over the type and callback
        // but opens no second ad, hence one show call and only "area" paid.
        t.Ads.ShowRewardAds(BaseAdsManager.RewardType.UnlockArea, () => paid.Add("area"));
        WatchToTheEnd(t);
        // One frame is enough for the payout; the second would reveal a late extra one.
        t.Frames(2);

        Assert.Equal(["area"], paid);
        Assert.Equal(1, t.Count("call ShowREWARDED"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RewardWithNoTypePaysNothingButStartsTheInterstitialSpacingAgain(bool watchToTheEnd)
    {
        using var t = new AdsGame();
        t.UntilReady();
        t.Frames(124, 0.25f);       // 31 s: a level-end interstitial is due
        int paid = 0;
        t.Ads.rewardCallback = () => paid++;
        // Setting the fields directly and calling PlayerRewardAds bypasses ShowRewardAds, leaving
        // a callback with type Null that must not run.
        BaseAdsManager.rewardType = BaseAdsManager.RewardType.Null;
        t.Ads.PlayerRewardAds();
        t.RunUntil(() => t.Network.Showing is { Displayed: true });
        if (watchToTheEnd) WatchToTheEnd(t);
        t.Network.CloseShowing();
        t.RunUntil(() => Time.timeScale == 1f);
        t.Frames(2);

        t.Ads.ShowNormalInterstitial();
        Assert.Equal(0, paid);
        // A watched ad restarts the spacing, so the 31 s already counted are gone and no
        // interstitial shows. An ad closed early leaves them standing, and 31 s exceeds the
        // default 30 s, so one shows.
        Assert.Equal(watchToTheEnd ? 0 : 1, t.Count("call ShowINTER"));
    }

    [Fact]
    public void ClosedBeforeThePayoutPaysNothingAndKeepsTheRequest()
    {
        using var t = new AdsGame();
        t.UntilReady();
        int paid = 0;
        t.Ads.ShowRewardAds(BaseAdsManager.RewardType.HirePorter, () => paid++);
        t.RunUntil(() => t.Network.Showing is { Displayed: true });
        t.Frames(120);              // two of the five seconds
        t.Network.CloseShowing();
        // Waiting for the next ad to load, and then 400 frames more, gives a wrongly delayed
        // payout time to appear.
        t.RunUntil(() => t.Network.IsLoaded(AdKinds.Rewarded, t.Ads.rewardedAppId));
        t.Frames(400);

        Assert.Equal(0, paid);
        Assert.Equal(BaseAdsManager.RewardType.HirePorter, BaseAdsManager.rewardType);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(t.Ads.RewardedAdsIsReady());
    }

    [Fact]
    public void RewardReportedTwiceForOneAdPaysOnce()
    {
        using var t = new AdsGame(AdsGame.Quick with { DoubleReward = true });
        t.UntilReady();
        int paid = 0;
        t.Ads.ShowRewardAds(BaseAdsManager.RewardType.GetReward, () => paid++);
        WatchToTheEnd(t);
        t.Frames(3);

        Assert.Equal(1, paid);
    }

    [Fact]
    public void NotReadyMeansNotShownAndTheCallbackNeverRuns()
    {
        using var t = new AdsGame(AdsGame.Quick with { FailLoad = AdKinds.Rewarded });
        t.Frames(10);
        int paid = 0;
        Assert.False(t.Ads.RewardedAdsIsReady());
        t.Ads.ShowRewardAds(BaseAdsManager.RewardType.GetSkin, () => paid++);
        t.Frames(600);

        Assert.Equal(0, t.Count("call ShowREWARDED"));
        Assert.Equal(0, paid);
        Assert.True(t.Logged("Reward is Loaded? :False GetSkin"));
        // This line is logged on the not-ready path as well, so only the count of show calls tells
        // whether an ad went up.
        Assert.True(t.Logged("Show reward ads success!GetSkin"));
    }
}
