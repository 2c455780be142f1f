/*
 * Runs the banner from creation to display. InitializeBannerAds creates it, hooks the handlers and
 * hides it; each later scene load then schedules ShowBanner through DelayProcessor. Showing the
 * banner and earning revenue from it both restart the debug panel's banner clock, while loads,
 * failures and clicks go to AdEvent.
 */
using Vantrip.Game.Services;
using Vantrip.Game.Services.AdNetwork;

namespace Vantrip.Game.Ads;

public sealed partial class MAXAdsManager
{
    /// <summary>Seconds after a scene load before the banner is shown.</summary>
    public const float BannerDelay = 5f;

    /// <summary>Creates the banner at the bottom, hidden, and shows it 5 s after every scene load from now on.</summary>
    public void InitializeBannerAds()
    {
        IAdMediationSdk sdk = Sdk;
        sdk.CreateBanner(bannerAppid, BannerPosition.BottomCenter);
        sdk.SetBannerBackgroundColor(bannerAppid, new Color(0f, 0f, 0f, 1f));
        sdk.OnBannerAdLoadedEvent += OnBannerAdLoaded;
        sdk.OnBannerAdLoadFailedEvent += OnBannerAdLoadFailed;
        sdk.OnBannerAdClickedEvent += OnBannerAdClicked;
        sdk.OnBannerAdRevenuePaidEvent += OnBannerAdRevenuePaid;
        sdk.OnBannerAdExpandedEvent += OnBannerAdExpanded;
        sdk.OnBannerAdCollapsedEvent += OnBannerAdCollapsed;
        sdk.HideBanner(bannerAppid);
        SceneManager.sceneLoaded += OnSceneLoadedShowBanner;
        Debug.Log("InitializeBannerAds Success!");
    }

    /// <summary>
    /// Mirrors the subscriptions in InitializeBannerAds, so a handler added there must be removed
    /// here too. The sceneLoaded one matters most: left in place, it would go on scheduling banners
    /// for this object.
    /// </summary>
    private void UnhookBannerAds(IAdMediationSdk sdk)
    {
        sdk.OnBannerAdLoadedEvent -= OnBannerAdLoaded;
        sdk.OnBannerAdLoadFailedEvent -= OnBannerAdLoadFailed;
        sdk.OnBannerAdClickedEvent -= OnBannerAdClicked;
        sdk.OnBannerAdRevenuePaidEvent -= OnBannerAdRevenuePaid;
        sdk.OnBannerAdExpandedEvent -= OnBannerAdExpanded;
        sdk.OnBannerAdCollapsedEvent -= OnBannerAdCollapsed;
        SceneManager.sceneLoaded -= OnSceneLoadedShowBanner;
    }

    /// <summary>
    /// The wait lives on an object of the active scene and counts game time: leaving that scene
    /// within the 5 s drops the pending show, and a time scale of 0 holds it back.
    /// </summary>
    private void OnSceneLoadedShowBanner(Scene scene, LoadSceneMode mode) => DelayProcessor.DelayProcess(BannerDelay, ShowBanner);

    private void ShowBanner()
    {
        Sdk.ShowBanner(bannerAppid);
        DebugManager? panel = DebugManager.instance;
        if (panel != null) panel.setBannerTime();
        Debug.Log("Show Banner Success!");
    }

    private void OnBannerAdLoaded(string adUnitId, AdInfo info) => AdEvent(AdAction.Show, AdKind.Banner, "Banner");

    private void OnBannerAdLoadFailed(string adUnitId, AdErrorInfo error)
    {
        Debug.Log("Load Banner Failed! " + adUnitId);
        AdEvent(AdAction.FailedShow, AdKind.Banner, "Banner");
    }

    private void OnBannerAdClicked(string adUnitId, AdInfo info) => AdEvent(AdAction.Clicked, AdKind.Banner, "Banner");

    /// <summary>
    /// Paid revenue also closes an interval: if it arrives 12 s after ShowBanner, 12 joins the
    /// panel's history and the clock restarts at 0.
    /// </summary>
    private void OnBannerAdRevenuePaid(string adUnitId, AdInfo info)
    {
        DebugManager? panel = DebugManager.instance;
        if (panel != null) panel.setBannerTime();
    }

    private void OnBannerAdExpanded(string adUnitId, AdInfo info) { }

    private void OnBannerAdCollapsed(string adUnitId, AdInfo info) { }
}
