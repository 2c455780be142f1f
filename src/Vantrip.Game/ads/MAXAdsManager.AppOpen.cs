using Vantrip.Game.Services;
using Vantrip.Game.Services.AdNetwork;

namespace Vantrip.Game.Ads;

public sealed partial class MAXAdsManager
{
    /// <summary>Sets the app-open ad up and loads the first one.</summary>
    public void InitialOpenAppAds()
    {
        IAdMediationSdk sdk = Sdk;
        sdk.OnAppOpenAdLoadedEvent += OnAppOpenLoaded;
        sdk.OnAppOpenAdLoadFailedEvent += OnAppOpenLoadFailed;
        sdk.OnAppOpenAdHiddenEvent += OnAppOpenHidden;
        sdk.OnAppOpenAdDisplayedEvent += OnAppOpenDisplayed;
        sdk.LoadAppOpenAd(openScreenAppId);
    }

    private void UnhookAppOpenAds(IAdMediationSdk sdk)
    {
        sdk.OnAppOpenAdLoadedEvent -= OnAppOpenLoaded;
        sdk.OnAppOpenAdLoadFailedEvent -= OnAppOpenLoadFailed;
        sdk.OnAppOpenAdHiddenEvent -= OnAppOpenHidden;
        sdk.OnAppOpenAdDisplayedEvent -= OnAppOpenDisplayed;
    }

    /// <summary>Shows the app-open ad if the window is open and one is ready; the window closes either way.</summary>
    public void ShowAdIfReady()
    {
        Debug.Log("App Open Show");
        if (canOpenAd && Sdk.IsAppOpenAdReady(openScreenAppId))
        {
            Sdk.ShowAppOpenAd(openScreenAppId);
            AdEvent(AdAction.Show, AdKind.Interstitial, "OpenApp");
        }
        NotShowOpenAd();
    }

    /// <summary>The splash may go on: the app-open ad closed or never came.</summary>
    public void ProcessLoadPage()
    {
        GameObject? root = CommonTools.FindSceneRoot(ISplashGate.RootName);
        if (root is null) return;
        LetSplashGoOn(root);
        INSTANCE?.NotShowOpenAd();
        _touchInterstitialTimer = 0f;
        _loopInterstitialTimer = 0f;
    }

    private void OnAppOpenLoaded(string adUnitId, AdInfo info) => ShowAdIfReady();

    private void OnAppOpenLoadFailed(string adUnitId, AdErrorInfo error)
    {
        ProcessLoadPage();
        AdEvent(AdAction.FailedShow, AdKind.Interstitial, "OpenApp");
    }

    private void OnAppOpenDisplayed(string adUnitId, AdInfo info) => StopTime();

    private void OnAppOpenHidden(string adUnitId, AdInfo info)
    {
        ResetTime();
        Sdk.LoadAppOpenAd(openScreenAppId);
        ProcessLoadPage();
    }

    /// <summary>Back from the background: one app-open ad if one is loaded right now.</summary>
    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus || !appopened) return;
        Debug.Log("App Open Show1111");
        canOpenAd = true;
        ShowAdIfReady();
        Debug.Log(pauseStatus);
    }
}
