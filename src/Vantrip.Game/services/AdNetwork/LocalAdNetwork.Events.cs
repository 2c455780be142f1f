/*
 * Declares the notices that game code subscribes to. The other methods of the class raise them
 * from queued actions that DeliverDue runs at frame end, so handlers run on the main thread in a
 * later frame than the request. The reward notice is the exception and comes from a worker thread.
 */
namespace Vantrip.Game.Services.AdNetwork;

public sealed partial class LocalAdNetwork
{
    public event Action<SdkConfiguration>? OnSdkInitializedEvent;

    public event Action<string, AdInfo>? OnAppOpenAdLoadedEvent;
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
    /// Handlers run off the main thread, so they should hand their work over instead of touching
    /// main-thread state.
    /// </summary>
    public event Action<string, AdReward, AdInfo>? OnRewardedAdReceivedRewardEvent;

    public event Action<string, AdInfo>? OnBannerAdLoadedEvent;
    public event Action<string, AdErrorInfo>? OnBannerAdLoadFailedEvent;
    public event Action<string, AdInfo>? OnBannerAdClickedEvent;
    public event Action<string, AdInfo>? OnBannerAdRevenuePaidEvent;
    public event Action<string, AdInfo>? OnBannerAdExpandedEvent;
    public event Action<string, AdInfo>? OnBannerAdCollapsedEvent;

    /// <summary>
    /// Raised on display for full-screen ads and per impression for the banner, after any revenue
    /// event of the ad's own kind.
    /// </summary>
    public event Action<string, AdInfo>? OnAdRevenuePaidEvent;
}
