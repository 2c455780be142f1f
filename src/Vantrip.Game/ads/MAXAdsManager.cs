using Vantrip.Game.Services;
using Vantrip.Game.Services.AdNetwork;

namespace Vantrip.Game.Ads;

/// <summary>
/// The shipped ad manager: the ad service over the ad-mediation network. It shows the app-open ad at launch and
/// on every return to the app, loads and shows interstitials and rewarded ads with one shared load back-off,
/// keeps a banner at the bottom, paces level-end interstitials with its loop timer and reports every impression,
/// click and failure to analytics. Callers never name it; they go through <see cref="BaseAdsManager.INSTANCE"/>.
/// </summary>
public sealed partial class MAXAdsManager : BaseAdsManager
{
    /// <summary>The built-in account key of the ad network (a setting; never logged or shown).</summary>
    public const string DefaultSdkKey =
        "vantrip_local_ad_network_sdk_key_dkryFMT07elszGNU18fmtAHOV29gnuBIPW3ahovCJQX4bipwDKRY5";

    public string SDK_KEY_STR = DefaultSdkKey;
    public string openScreenAppId = "";
    public string interstitialAdsAppId = "";
    public string bannerAppid = "";
    public string rewardedAppId = "";

    /// <summary>An app-open ad may be shown now.</summary>
    public bool canOpenAd = true;

    /// <summary>The launch phase is over; returns to the app may show app-open ads.</summary>
    public bool appopened;

    private bool _startLoopInterstitialAds;
    public float LoopInterstitialCD = 40f;
    private float _loopInterstitialTimer;
    private bool _startTouchInterstitialAds;
    public float TouchInterstitialCD = 10f;
    private float _touchInterstitialTimer;
    private int retryAttempt;

    private IAdMediationSdk? _sdk;
    private GameRuntime? _runtime;

    /// <summary>The network this manager talks to (set when it starts the network).</summary>
    public IAdMediationSdk Sdk => _sdk ?? throw new InvalidOperationException("the ad network has not been started");

    /// <summary>Game seconds since the last level-end interstitial or reset of the loop timer.</summary>
    public float LoopInterstitialTimer => _loopInterstitialTimer;

    /// <summary>Seconds without touch counted by the idle timer.</summary>
    public float TouchInterstitialTimer => _touchInterstitialTimer;

    /// <summary>Consecutive failed loads, shared by interstitials and rewarded ads.</summary>
    public int RetryAttempt => retryAttempt;

    public override string GaSdkName() => "applovin";

    protected override void Start()
    {
        base.Start();
        GameServices.Current.Analytics.SubscribeAdRevenue(Sdk);
    }

    protected override void Update() => ProcessLoopInterstitial();

    /// <summary>Starts the ad network; the ad kinds are set up once it reports itself initialised.</summary>
    public override void InitSDK()
    {
        _runtime = Runtime;
        GameServices services = GameServices.Current;
        _sdk = services.AdNetwork ??= Runtime.GetSystem<LocalAdNetwork>();
        if (_sdk.IsInitialized()) return;
        _sdk.OnSdkInitializedEvent += OnSdkInitialized;
        _sdk.SetSdkKey(SDK_KEY_STR);
        _sdk.InitializeSdk();
    }

    private void OnSdkInitialized(SdkConfiguration configuration)
    {
        Debug.Log(GaSdkName() + " SDK Init Success!");
        InitialOpenAppAds();
        InitializeInterstitialAds();
        StartLoopInterstitial();
        InitializeRewardedAds();
        InitializeBannerAds();
    }

    public override void NotShowOpenAd()
    {
        canOpenAd = false;
        appopened = true;
    }

    /// <summary>
    /// The network outlives the manager: every handler comes off it, so no notice reaches a destroyed manager
    /// (removing one that was never added does nothing).
    /// </summary>
    protected override void OnDestroy()
    {
        if (_sdk is { } sdk)
        {
            sdk.OnSdkInitializedEvent -= OnSdkInitialized;
            UnhookAppOpenAds(sdk);
            UnhookInterstitialAds(sdk);
            UnhookRewardedAds(sdk);
            UnhookBannerAds(sdk);
        }
        base.OnDestroy();
    }

    private void AdEvent(AdAction action, AdKind kind, string placement) =>
        GameServices.Current.Analytics.AddAdEvent(action, kind, GaSdkName(), placement);

    /// <summary>Schedules a failed load again after 2, 4, 8, 16, 32 and then 64 s of game time.</summary>
    private void BackOff(Action load)
    {
        retryAttempt++;
        float delay = MathF.Pow(2f, Math.Min(6, retryAttempt));
        Invoke(load, delay);
    }
}
