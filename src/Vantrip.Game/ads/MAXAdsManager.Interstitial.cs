/*
 * Keeps an interstitial requested ahead of need. InitializeInterstitialAds hooks the handlers and
 * loads the first one; after that a closed ad or a failed display requests the next at once, while
 * a failed load goes through BackOff. Time is stopped when an ad is displayed and reset when it is
 * hidden.
 */
using Vantrip.Game.Services;
using Vantrip.Game.Services.AdNetwork;

namespace Vantrip.Game.Ads;

public sealed partial class MAXAdsManager
{
    /// <summary>Sets interstitials up and loads the first one.</summary>
    public void InitializeInterstitialAds()
    {
        IAdMediationSdk sdk = Sdk;
        sdk.OnInterstitialLoadedEvent += OnInterstitialLoaded;
        sdk.OnInterstitialLoadFailedEvent += OnInterstitialLoadFailed;
        sdk.OnInterstitialDisplayedEvent += OnInterstitialDisplayed;
        sdk.OnInterstitialClickedEvent += OnInterstitialClicked;
        sdk.OnInterstitialHiddenEvent += OnInterstitialHidden;
        sdk.OnInterstitialAdFailedToDisplayEvent += OnInterstitialDisplayFailed;
        LoadInterstitial();
    }

    /// <summary>
    /// Removes the same six handlers that InitializeInterstitialAds adds; keep the two lists in
    /// step.
    /// </summary>
    private void UnhookInterstitialAds(IAdMediationSdk sdk)
    {
        sdk.OnInterstitialLoadedEvent -= OnInterstitialLoaded;
        sdk.OnInterstitialLoadFailedEvent -= OnInterstitialLoadFailed;
        sdk.OnInterstitialDisplayedEvent -= OnInterstitialDisplayed;
        sdk.OnInterstitialClickedEvent -= OnInterstitialClicked;
        sdk.OnInterstitialHiddenEvent -= OnInterstitialHidden;
        sdk.OnInterstitialAdFailedToDisplayEvent -= OnInterstitialDisplayFailed;
    }

    /// <summary>Asks the network for an interstitial, loaded or not (it shows nothing when none is).</summary>
    protected override void ShowInterstitial() => Sdk.ShowInterstitial(interstitialAdsAppId);

    private void LoadInterstitial() => Sdk.LoadInterstitial(interstitialAdsAppId);

    private void OnInterstitialLoaded(string adUnitId, AdInfo info)
    {
        Debug.Log("开始加载插页广告");
        // A successful load ends the run of failures, so the next failure counts from zero again.
        retryAttempt = 0;
    }

    private void OnInterstitialLoadFailed(string adUnitId, AdErrorInfo error)
    {
        Debug.Log("加载插页广告失败" + error.Message);
        AdEvent(AdAction.FailedShow, AdKind.Interstitial, "Interstitial");
        // Passes the load on as the action to retry instead of calling it here, so a failing
        // network is not asked again straight away.
        BackOff(LoadInterstitial);
    }

    private void OnInterstitialDisplayed(string adUnitId, AdInfo info)
    {
        StopTime();
        AdEvent(AdAction.Show, AdKind.Interstitial, "Interstitial");
    }

    private void OnInterstitialClicked(string adUnitId, AdInfo info) =>
        AdEvent(AdAction.Clicked, AdKind.Interstitial, "Interstitial");

    /// <summary>
    /// Requests a replacement but leaves time alone, since StopTime is called only from the
    /// displayed handler.
    /// </summary>
    private void OnInterstitialDisplayFailed(string adUnitId, AdErrorInfo error, AdInfo info)
    {
        Debug.Log("播放插页广告失败" + error.Code);
        AdEvent(AdAction.FailedShow, AdKind.Interstitial, "Interstitial");
        LoadInterstitial();
    }

    private void OnInterstitialHidden(string adUnitId, AdInfo info)
    {
        Debug.Log("关闭插页广告");
        ResetTime();
        LoadInterstitial();
        // Raised last, so whoever reacts to the closing finds time already reset and the next ad
        // already requested.
        RaiseCloseInterstitial();
    }
}
