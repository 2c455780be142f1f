using Vantrip.Game.Services;
using Vantrip.Game.Services.AdNetwork;
using Vantrip.Game.Services.Analytics;
using Vantrip.Game.Services.JavaBridge;

namespace Vantrip.Game.Ads;

/// <summary>Sets the ad and analytics layer of a running game up.</summary>
public static class AdsBoot
{
    /// <summary>Where the maker's analytics library stand-in writes its messages, under the data folder.</summary>
    public const string ZenlaMessageLog = "logs/zenla-messages.log";

    /// <summary>
    /// Installs the desktop services at once — the local analytics (into <see cref="GameServices.Analytics"/>), the
    /// local ad network (<see cref="GameServices.AdNetwork"/>) and the Java classes of the maker's analytics
    /// library — and creates the ad layer's objects in the first scene that loads (or in the active scene, if one
    /// is loaded already): the callback queue, the debug panel, the countdown overlay, the ad manager
    /// "MAXAdsManager" and the analytics bridge. All of them live for the whole run. Call it once, before the
    /// first frame (the splash controller starts analytics when it is created).
    /// </summary>
    public static void Install(GameRuntime runtime, AdsSettings settings)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(settings);
        using GameRuntime.EnterScope scope = runtime.Enter();
        AdsBootState boot = runtime.State<AdsBootState>();
        if (boot.Settings is not null) throw new InvalidOperationException("the ads are already installed in this game");
        boot.Settings = settings;

        GameServices services = runtime.State<GameServices>();
        services.Analytics = new LocalAnalytics(runtime.DataFolder, runtime.Log, () => runtime.Time.unscaledTimeAsDouble);

        LocalAdNetwork network = runtime.GetSystem<LocalAdNetwork>();
        network.Settings = settings.Unattended ? settings.Network.ForUnattendedRun() : settings.Network;
        network.View = new AdNetworkCanvas(network);
        services.AdNetwork = network;

        services.JavaClasses.Register(new DesktopGamePlayerClass(settings.PackName));
        string? messageLog = runtime.DataFolder is null ? null : Path.Combine(runtime.DataFolder, ZenlaMessageLog);
        services.JavaClasses.Register(new ZenlaSdkDesktop(messageLog, runtime.Log));

        runtime.State<DebugPanelOptions>().ShowButton = settings.ShowDebugButton;

        if (runtime.Scenes.GetActiveScene() is not null)
        {
            CreateObjects(runtime);
            return;
        }
        void OnFirstScene(Scene scene, LoadSceneMode mode)
        {
            runtime.Scenes.sceneLoaded -= OnFirstScene;
            CreateObjects(runtime);
        }
        runtime.Scenes.sceneLoaded += OnFirstScene;
    }

    private static void CreateObjects(GameRuntime runtime)
    {
        AdsBootState boot = runtime.State<AdsBootState>();
        if (boot.ObjectsCreated) return;
        boot.ObjectsCreated = true;
        AdsSettings s = boot.Settings!;

        new GameObject("ThreadedCallbackManager").AddComponent<ThreadedCallbackManager>();
        AdsObjects.CreateDebugPanel(runtime);
        AdsObjects.CreateCountDown(runtime);

        // Both managers are made switched off so that their settings are in place before Awake starts their services.
        var adsObject = new GameObject(BaseAdsManager.ObjectName);
        adsObject.SetActive(false);
        MAXAdsManager ads = adsObject.AddComponent<MAXAdsManager>();
        ads.SDK_KEY_STR = s.SdkKey;
        ads.openScreenAppId = s.OpenScreenAppId;
        ads.interstitialAdsAppId = s.InterstitialAdsAppId;
        ads.bannerAppid = s.BannerAppid;
        ads.rewardedAppId = s.RewardedAppId;
        ads.internetProbeUrl = s.InternetProbeUrl;
        adsObject.SetActive(true);

        var zenlaObject = new GameObject("ZenlaGAManager");
        zenlaObject.SetActive(false);
        ZenlaGAManager zenla = zenlaObject.AddComponent<ZenlaGAManager>();
        zenla.appId = s.ZenlaAppId;
        zenla.appKey = s.ZenlaAppKey;
        zenla.appSecret = s.ZenlaAppSecret;
        zenla.packName = s.PackName;
        zenlaObject.SetActive(true);
    }
}
