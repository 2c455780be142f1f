using System.Globalization;
using Vantrip.Game.Services;

namespace Vantrip.Game.Ads;

public partial class BaseAdsManager
{
    /// <summary>The object that carries the ad manager is called this (the debug panel looks for it).</summary>
    public const string ObjectName = "MAXAdsManager";

    // This game's class-wide values, kept at creation so a worker thread never has to look them up.
    private BaseAdsManagerState? _state;

    /// <summary>This manager's game's class-wide values (safe on any thread once created).</summary>
    private protected BaseAdsManagerState State => _state ?? S;

    /// <summary>
    /// Creation: the first manager registers itself, asks for 60 frames a second, starts analytics, reads the
    /// pacing settings once and starts the ad network; it then lives across every scene load. A later one removes
    /// itself at once.
    /// </summary>
    protected sealed override void Awake()
    {
        BaseAdsManager? registered = INSTANCE;
        if (registered != null && !ReferenceEquals(registered, this))
        {
            gameObject.SetActive(false);
            Destroy(gameObject);
            return;
        }
        _state = S;
        INSTANCE = this;
        GameServices.Current.Ads = this;
        Application.targetFrameRate = 60;
        GameServices.Current.Analytics.Initialize();
        ReadRemoteSettings();
        InitSDK();
        DontDestroyOnLoad(gameObject);
        Debug.Log("Base Ads Manager Init Success!");
    }

    /// <summary>First frame: the debug panel gets its reference values and the game's time scale is remembered.</summary>
    protected override void Start()
    {
        DebugManager? panel = DebugManager.instance;
        if (panel != null)
        {
            panel.initData(defaultData);
            panel.initRemoteData(remoteData);
        }
        originTimeScale = Time.timeScale;
    }

    /// <summary>Every frame; the base has nothing to do.</summary>
    protected override void Update() { }

    protected override void OnDestroy()
    {
        if (_state is not null && ReferenceEquals(_state.INSTANCE, this))
        {
            _state.INSTANCE = null;
            if (ReferenceEquals(GameServices.Current.Ads, this)) GameServices.Current.Ads = null;
        }
    }

    /// <summary>The four pacing settings from the remote configuration, read this once.</summary>
    private void ReadRemoteSettings()
    {
        IAnalyticsService analytics = GameServices.Current.Analytics;
        INTER_ADS = RemoteNumber(analytics, "INTER_ADS", "30", whole: false);
        START_ADS_LV = (int)RemoteNumber(analytics, "START_ADS_LV", "3", whole: true);
        AFK_ADS = RemoteNumber(analytics, "AFK_ADS", "20", whole: true);
        FORCE_ADS = RemoteNumber(analytics, "FORCE_ADS", "15", whole: true);
        Debug.Log(Text(INTER_ADS) + "_" + Text(START_ADS_LV));
        Debug.Log(Text(AFK_ADS) + "_" + Text(FORCE_ADS));
    }

    /// <summary>
    /// A remote value as a number. A value that is not one (or not a whole one where a whole one is needed) keeps
    /// the default and says so, instead of stopping the game at start-up.
    /// </summary>
    private static float RemoteNumber(IAnalyticsService analytics, string key, string defaultText, bool whole)
    {
        string text = analytics.GetRemoteConfigValue(key, defaultText);
        if (TryParse(text, whole, out float value)) return value;
        Debug.LogWarning($"remote setting {key} = \"{ShownText.Of(text)}\" is not a {(whole ? "whole number" : "number")}; using {defaultText}");
        return TryParse(defaultText, whole, out value) ? value : 0f;
    }

    private static bool TryParse(string text, bool whole, out float value)
    {
        value = 0f;
        if (whole)
        {
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return false;
            value = n;
            return true;
        }
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
    }

    private protected static string Text(float v) => v.ToString(CultureInfo.InvariantCulture);

    private protected static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);
}
