/*
 * Stands in for the ad network so that tests decide when a notice arrives and on which thread.
 * InstallManager must run inside an entered game: it registers this object, builds the callback
 * queue and the manager, and runs a frame. From then on the manager's requests are only noted in
 * Calls, and nothing answers them until a test calls a Raise method. Those methods invoke the
 * subscribed handlers directly, so the handlers run on the caller's thread and finish before the
 * method returns.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Ads;
using Vantrip.Game.Services;
using Vantrip.Game.Services.AdNetwork;

namespace Vantrip.Game.Tests.Ads;

/// <summary>
/// An ad network whose notices the test raises itself, on whatever thread it likes: it initialises at once, never
/// has an ad ready and only records what it is asked. Put it into <c>GameServices.AdNetwork</c> before the ad manager
/// is made, and the manager talks to it instead of the local network.
/// </summary>
internal sealed class ScriptedAdSdk : IAdMediationSdk
{
    private bool _initialized;

    /// <summary>Handlers currently subscribed to any notice.</summary>
    public int HandlerCount =>
        Count(OnSdkInitializedEvent) + Count(OnAppOpenAdLoadedEvent) + Count(OnAppOpenAdLoadFailedEvent)
        + Count(OnAppOpenAdDisplayedEvent) + Count(OnAppOpenAdHiddenEvent) + Count(OnInterstitialLoadedEvent)
        + Count(OnInterstitialLoadFailedEvent) + Count(OnInterstitialDisplayedEvent) + Count(OnInterstitialClickedEvent)
        + Count(OnInterstitialAdFailedToDisplayEvent) + Count(OnInterstitialHiddenEvent) + Count(OnRewardedAdLoadedEvent)
        + Count(OnRewardedAdLoadFailedEvent) + Count(OnRewardedAdDisplayedEvent) + Count(OnRewardedAdClickedEvent)
        + Count(OnRewardedAdRevenuePaidEvent) + Count(OnRewardedAdHiddenEvent) + Count(OnRewardedAdFailedToDisplayEvent)
        + Count(OnRewardedAdReceivedRewardEvent) + Count(OnBannerAdLoadedEvent) + Count(OnBannerAdLoadFailedEvent)
        + Count(OnBannerAdClickedEvent) + Count(OnBannerAdRevenuePaidEvent) + Count(OnBannerAdExpandedEvent)
        + Count(OnBannerAdCollapsedEvent) + Count(OnAdRevenuePaidEvent);

    /// <summary>
    /// Holds method names in call order, without unit ids or other arguments. Readiness queries and
    /// InitializeSdk leave no entry.
    /// </summary>
    public List<string> Calls { get; } = new();

    /// <summary>Makes the running game's ad manager over this network, with the callback queue that pays rewards.</summary>
    public MAXAdsManager InstallManager()
    {
        GameServices.Current.AdNetwork = this;
        // The queue is created before the manager, so it exists by the time any reward notice can
        // arrive.
        new GameObject("ThreadedCallbackManager").AddComponent<ThreadedCallbackManager>();
        MAXAdsManager ads = new GameObject(BaseAdsManager.ObjectName).AddComponent<MAXAdsManager>();
        // Gives the new components their first frame, so the caller gets a manager that has
        // already been through one.
        GameRuntime.Current.RunFrames(1);
        return ads;
    }

    /// <summary>The network reports that the player earned the reward of the rewarded ad on screen.</summary>
    public void RaiseReward() => OnRewardedAdReceivedRewardEvent?.Invoke("unit-r", new AdReward("coins", 1), Info);

    /// <summary>
    /// Like the other Raise methods, it does nothing when no handler is subscribed. It does not
    /// make an ad ready either: the readiness queries still answer false.
    /// </summary>
    public void RaiseInterstitialLoaded() => OnInterstitialLoadedEvent?.Invoke("unit-i", Info);

    public void RaiseInterstitialLoadFailed() =>
        OnInterstitialLoadFailedEvent?.Invoke("unit-i", new AdErrorInfo(AdErrorCode.NoFill, "none"));

    public void RaiseAppOpenLoaded() => OnAppOpenAdLoadedEvent?.Invoke("unit-a", Info);

    /// <summary>
    /// Reports only that the ad appeared; no reward or closing notice follows by itself.
    /// </summary>
    public void RaiseRewardedDisplayed() => OnRewardedAdDisplayedEvent?.Invoke("unit-r", Info);

    private static AdInfo Info => new("unit", "TEST", "ScriptedAdSdk", "", 0.0);

    /// <summary>
    /// An event without handlers is null and counts 0. A handler subscribed twice counts 2, so a
    /// leftover duplicate shows up in HandlerCount.
    /// </summary>
    private static int Count(Delegate? d) => d?.GetInvocationList().Length ?? 0;

    public bool IsInitialized() => _initialized;

    public void SetSdkKey(string sdkKey) => Calls.Add("SetSdkKey");

    public void InitializeSdk()
    {
        // Set before the notice goes out, so a handler that asks IsInitialized gets true. The
        // notice is raised within this call, so a handler subscribed afterwards misses it.
        _initialized = true;
        OnSdkInitializedEvent?.Invoke(new SdkConfiguration(true, "ZZ"));
    }

    /// <summary>
    /// A load request gets no loaded or failed notice in return; the test raises one if it needs
    /// it.
    /// </summary>
    public void LoadAppOpenAd(string adUnitId) => Calls.Add("LoadAppOpenAd");
    public bool IsAppOpenAdReady(string adUnitId) => false;
    public void ShowAppOpenAd(string adUnitId) => Calls.Add("ShowAppOpenAd");
    public void LoadInterstitial(string adUnitId) => Calls.Add("LoadInterstitial");
    public void ShowInterstitial(string adUnitId) => Calls.Add("ShowInterstitial");
    public void LoadRewardedAd(string adUnitId) => Calls.Add("LoadRewardedAd");
    /// <summary>
    /// With no ad ever ready, a test can raise a reward for a request that put no ad on screen,
    /// which keeps the hand-over apart from loading and showing.
    /// </summary>
    public bool IsRewardedAdReady(string adUnitId) => false;
    public void ShowRewardedAd(string adUnitId) => Calls.Add("ShowRewardedAd");
    /// <summary>
    /// The position is dropped, so a test can tell that a banner was made but not where.
    /// </summary>
    public void CreateBanner(string adUnitId, BannerPosition position) => Calls.Add("CreateBanner");
    public void SetBannerBackgroundColor(string adUnitId, Color color) => Calls.Add("SetBannerBackgroundColor");
    public void ShowBanner(string adUnitId) => Calls.Add("ShowBanner");
    public void HideBanner(string adUnitId) => Calls.Add("HideBanner");

    /// <summary>
    /// Each event here must also be added by hand to the sum in HandlerCount, or its leftover
    /// handlers go unseen. Subscribing and raising may happen on different threads: the
    /// compiler-made accessors swap the delegate atomically, and a raise reads it once.
    /// </summary>
    public event Action<SdkConfiguration>? OnSdkInitializedEvent;
    public event Action<string, AdInfo>? OnAppOpenAdLoadedEvent;
    /// <summary>
    /// Nothing in this class raises this event. It is there because the manager may subscribe to
    /// it, and the same goes for the others without a Raise method, apart from
    /// OnSdkInitializedEvent.
    /// </summary>
    public event Action<string, AdErrorInfo>? OnAppOpenAdLoadFailedEvent;
    public event Action<string, AdInfo>? OnAppOpenAdDisplayedEvent;
    public event Action<string, AdInfo>? OnAppOpenAdHiddenEvent;
    public event Action<string, AdInfo>? OnInterstitialLoadedEvent;
    public event Action<string, AdErrorInfo>? OnInterstitialLoadFailedEvent;
    public event Action<string, AdInfo>? OnInterstitialDisplayedEvent;
    public event Action<string, AdInfo>? OnInterstitialClickedEvent;
    public event Action<string, AdErrorInfo, AdInfo>? OnInterstitialAdFailedToDisplayEvent;
    public event Action<string, AdInfo>? OnInterstitialHiddenEvent;
    public event Action<string, AdInfo>? OnRewardedAdLoadedEvent;
    public event Action<string, AdErrorInfo>? OnRewardedAdLoadFailedEvent;
    public event Action<string, AdInfo>? OnRewardedAdDisplayedEvent;
    public event Action<string, AdInfo>? OnRewardedAdClickedEvent;
    public event Action<string, AdInfo>? OnRewardedAdRevenuePaidEvent;
    public event Action<string, AdInfo>? OnRewardedAdHiddenEvent;
    public event Action<string, AdErrorInfo, AdInfo>? OnRewardedAdFailedToDisplayEvent;
    /// <summary>
    /// Handlers run on whichever thread calls RaiseReward, which may not be the game's, so the
    /// manager has to pass the payout over to its own frame.
    /// </summary>
    public event Action<string, AdReward, AdInfo>? OnRewardedAdReceivedRewardEvent;
    public event Action<string, AdInfo>? OnBannerAdLoadedEvent;
    public event Action<string, AdErrorInfo>? OnBannerAdLoadFailedEvent;
    public event Action<string, AdInfo>? OnBannerAdClickedEvent;
    public event Action<string, AdInfo>? OnBannerAdRevenuePaidEvent;
    public event Action<string, AdInfo>? OnBannerAdExpandedEvent;
    public event Action<string, AdInfo>? OnBannerAdCollapsedEvent;
    public event Action<string, AdInfo>? OnAdRevenuePaidEvent;
}
