using Vantrip.Game.Services;
using Vantrip.Game.Services.AdNetwork;

namespace Vantrip.Game.Ads;

public sealed partial class MAXAdsManager
{
    private string? _placementIdLineUnit;
    private string _placementIdLine = "";

    /// <summary>Sets rewarded ads up and loads the first one.</summary>
    public void InitializeRewardedAds()
    {
        IAdMediationSdk sdk = Sdk;
        sdk.OnRewardedAdLoadedEvent += OnRewardedAdLoaded;
        sdk.OnRewardedAdLoadFailedEvent += OnRewardedAdLoadFailed;
        sdk.OnRewardedAdDisplayedEvent += OnRewardedAdDisplayed;
        sdk.OnRewardedAdClickedEvent += OnRewardedAdClicked;
        sdk.OnRewardedAdRevenuePaidEvent += OnRewardedAdRevenuePaid;
        sdk.OnRewardedAdHiddenEvent += OnRewardedAdHidden;
        sdk.OnRewardedAdFailedToDisplayEvent += OnRewardedAdDisplayFailed;
        sdk.OnRewardedAdReceivedRewardEvent += OnRewardedAdReceivedReward;
        LoadRewardedAd();
    }

    private void UnhookRewardedAds(IAdMediationSdk sdk)
    {
        sdk.OnRewardedAdLoadedEvent -= OnRewardedAdLoaded;
        sdk.OnRewardedAdLoadFailedEvent -= OnRewardedAdLoadFailed;
        sdk.OnRewardedAdDisplayedEvent -= OnRewardedAdDisplayed;
        sdk.OnRewardedAdClickedEvent -= OnRewardedAdClicked;
        sdk.OnRewardedAdRevenuePaidEvent -= OnRewardedAdRevenuePaid;
        sdk.OnRewardedAdHiddenEvent -= OnRewardedAdHidden;
        sdk.OnRewardedAdFailedToDisplayEvent -= OnRewardedAdDisplayFailed;
        sdk.OnRewardedAdReceivedRewardEvent -= OnRewardedAdReceivedReward;
    }

    /// <summary>Shows a rewarded ad when one is ready; one that is not is neither shown nor loaded here.</summary>
    public override void PlayerRewardAds()
    {
        if (RewardedAdsIsReady()) Sdk.ShowRewardedAd(rewardedAppId);
        Debug.Log("Reward is Loaded? :" + (RewardedAdsIsReady() ? "True" : "False") + " " + rewardType);
        Debug.Log("Show reward ads success!" + rewardType);
    }

    public override bool RewardedAdsIsReady()
    {
        Debug.Log(PlacementIdLine());
        return Sdk.IsRewardedAdReady(rewardedAppId);
    }

    // The watchers on ad buttons ask every second or two while a screen is up: the line is built once per unit id,
    // not once per question.
    private string PlacementIdLine()
    {
        if (!ReferenceEquals(_placementIdLineUnit, rewardedAppId))
        {
            _placementIdLineUnit = rewardedAppId;
            _placementIdLine = "Reward PlacementId:" + rewardedAppId;
        }
        return _placementIdLine;
    }

    private void LoadRewardedAd() => Sdk.LoadRewardedAd(rewardedAppId);

    private void OnRewardedAdLoaded(string adUnitId, AdInfo info) => retryAttempt = 0;

    private void OnRewardedAdLoadFailed(string adUnitId, AdErrorInfo error) => BackOff(LoadRewardedAd);

    private void OnRewardedAdDisplayed(string adUnitId, AdInfo info)
    {
        StopTime();
        AdEvent(AdAction.Show, AdKind.RewardedVideo, GetGAPlacementByRewardType());
    }

    private void OnRewardedAdClicked(string adUnitId, AdInfo info) =>
        AdEvent(AdAction.Clicked, AdKind.RewardedVideo, GetGAPlacementByRewardType());

    private void OnRewardedAdDisplayFailed(string adUnitId, AdErrorInfo error, AdInfo info)
    {
        AdEvent(AdAction.FailedShow, AdKind.RewardedVideo, GetGAPlacementByRewardType());
        LoadRewardedAd();
    }

    private void OnRewardedAdHidden(string adUnitId, AdInfo info)
    {
        ResetTime();
        LoadRewardedAd();
    }

    private void OnRewardedAdRevenuePaid(string adUnitId, AdInfo info) { }

    /// <summary>
    /// The network's reward notice, on its own thread: it only queues the payout for the main thread and marks
    /// the request as paid, so a second notice for the same ad pays nothing more.
    /// </summary>
    private void OnRewardedAdReceivedReward(string adUnitId, AdReward reward, AdInfo info)
    {
        using GameRuntime.EnterScope scope = _runtime!.Enter();
        ProcessGetReward();
    }

    /// <summary>
    /// Takes the request and starts the level-end spacing again in one step under the payout lock, so a request
    /// the game makes meanwhile is either paid by this notice or left waiting for its own, and a frame's step of
    /// the spacing never writes back a time from before the restart.
    /// </summary>
    private void ProcessGetReward()
    {
        Action? payout;
        lock (PayoutLock)
        {
            payout = TakeRewardRequest();
            // No level-end interstitial straight after a paid rewarded ad: the spacing starts again.
            _loopInterstitialTimer = 0f;
        }
        if (payout is null) return;
        ThreadedCallbackManager.AddCallback(payout);
        ThreadedCallbackManager.AddCallback(RaiseRewardPaid);
    }
}
