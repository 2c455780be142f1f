namespace Vantrip.Game.Services.AdNetwork;

/// <summary>
/// The ad-mediation network the ad manager talks to: app-open ads, interstitials, rewarded ads and one banner.
/// Every notification handler gets the ad unit id first. Notifications arrive on the main thread between frames,
/// except <see cref="OnRewardedAdReceivedRewardEvent"/>, which a network raises on a worker thread of its own.
/// </summary>
public interface IAdMediationSdk
{
    bool IsInitialized();

    /// <summary>The account key handed over before initialisation; kept secret.</summary>
    void SetSdkKey(string sdkKey);

    /// <summary>Starts initialisation; <see cref="OnSdkInitializedEvent"/> follows.</summary>
    void InitializeSdk();

    event Action<SdkConfiguration>? OnSdkInitializedEvent;

    // App-open ads.
    void LoadAppOpenAd(string adUnitId);
    bool IsAppOpenAdReady(string adUnitId);
    void ShowAppOpenAd(string adUnitId);
    event Action<string, AdInfo>? OnAppOpenAdLoadedEvent;
    event Action<string, AdErrorInfo>? OnAppOpenAdLoadFailedEvent;
    event Action<string, AdInfo>? OnAppOpenAdDisplayedEvent;
    event Action<string, AdInfo>? OnAppOpenAdHiddenEvent;

    // Interstitials.
    void LoadInterstitial(string adUnitId);

    /// <summary>Shows a loaded interstitial; does nothing when none is loaded.</summary>
    void ShowInterstitial(string adUnitId);

    event Action<string, AdInfo>? OnInterstitialLoadedEvent;
    event Action<string, AdErrorInfo>? OnInterstitialLoadFailedEvent;
    event Action<string, AdInfo>? OnInterstitialDisplayedEvent;
    event Action<string, AdInfo>? OnInterstitialClickedEvent;
    event Action<string, AdErrorInfo, AdInfo>? OnInterstitialAdFailedToDisplayEvent;
    event Action<string, AdInfo>? OnInterstitialHiddenEvent;

    // Rewarded ads.
    void LoadRewardedAd(string adUnitId);
    bool IsRewardedAdReady(string adUnitId);
    void ShowRewardedAd(string adUnitId);
    event Action<string, AdInfo>? OnRewardedAdLoadedEvent;
    event Action<string, AdErrorInfo>? OnRewardedAdLoadFailedEvent;
    event Action<string, AdInfo>? OnRewardedAdDisplayedEvent;
    event Action<string, AdInfo>? OnRewardedAdClickedEvent;
    event Action<string, AdInfo>? OnRewardedAdRevenuePaidEvent;
    event Action<string, AdInfo>? OnRewardedAdHiddenEvent;
    event Action<string, AdErrorInfo, AdInfo>? OnRewardedAdFailedToDisplayEvent;

    /// <summary>The player has watched long enough to earn the reward. Raised on a worker thread.</summary>
    event Action<string, AdReward, AdInfo>? OnRewardedAdReceivedRewardEvent;

    // The banner.
    void CreateBanner(string adUnitId, BannerPosition position);
    void SetBannerBackgroundColor(string adUnitId, Color color);
    void ShowBanner(string adUnitId);
    void HideBanner(string adUnitId);
    event Action<string, AdInfo>? OnBannerAdLoadedEvent;
    event Action<string, AdErrorInfo>? OnBannerAdLoadFailedEvent;
    event Action<string, AdInfo>? OnBannerAdClickedEvent;
    event Action<string, AdInfo>? OnBannerAdRevenuePaidEvent;
    event Action<string, AdInfo>? OnBannerAdExpandedEvent;
    event Action<string, AdInfo>? OnBannerAdCollapsedEvent;

    /// <summary>Impression-level revenue of every ad shown; the analytics service subscribes to it.</summary>
    event Action<string, AdInfo>? OnAdRevenuePaidEvent;
}
