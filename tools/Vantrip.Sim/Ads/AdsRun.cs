using Vantrip.Engine.Core;
using Vantrip.Game.Ads;
using Vantrip.Game.Services.AdNetwork;
using Vantrip.Game.Shell;
using Vantrip.Sim.Economy;

namespace Vantrip.Sim.Ads;

/// <summary>
/// A session of the real game played by the pilots (a few levels, a visit to the gym, again) with the local ad
/// network answering; it notes every app-open, interstitial and rewarded ad that came on screen and every banner
/// loaded, in real session seconds, and the pacing settings the game read.
/// </summary>
public sealed class AdsRun
{
    public const string AppOpen = "app-open", Interstitial = "interstitial", Rewarded = "rewarded", Banner = "banner";

    private readonly AdsOptions _options;
    private readonly List<AdEvent> _events = new();
    private readonly List<(double From, double To)> _bannerShown = new();
    private double? _bannerSince;
    private int _seen;
    private AdNetworkRecord _last;

    public AdsRun(AdsOptions options) => _options = options;

    public Action<double, string>? Progress { get; init; }

    public IReadOnlyList<AdEvent> Events => _events;

    /// <summary>Stretches the banner was up.</summary>
    public IReadOnlyList<(double From, double To)> BannerShown => _bannerShown;

    public float InterAds { get; private set; }
    public int StartAdsLevel { get; private set; }
    public float AfkAds { get; private set; }
    public float ForceAds { get; private set; }

    /// <summary>Seconds into the session when the runner reached <see cref="StartAdsLevel"/>, if it did.</summary>
    public double? StartLevelReachedAt { get; private set; }

    public double Seconds { get; private set; }

    public void Play(string dataFolder)
    {
        if (_options.Settings is not null)
            File.Copy(_options.Settings, Path.Combine(dataFolder, LocalAnalyticsFile), overwrite: true);
        long frames = (long)(_options.Minutes * 60 * 60);
        var plan = new List<(int, long)>();
        long gym = (long)(_options.GymMinutes * 60 * 60);
        // Enough visits to fill the session whatever a level takes; the session stops at its length.
        for (long t = 0; t < frames; t += Math.Max(60 * 60, gym)) plan.Add((_options.LevelsPerVisit, gym));
        var economy = new EconomyOptions { Skill = _options.Skill, Seed = _options.Seed, Levels = 0, GymHours = 0 };
        var run = new EconomyRun(economy)
        {
            Plan = plan,
            StopAfterFrames = frames,
            AfterFrame = Read,
            Progress = Progress,
        };
        run.Play(dataFolder);
        Seconds = run.Seconds;
        if (_bannerSince is double since) _bannerShown.Add((since, Seconds));
    }

    private const string LocalAnalyticsFile = Vantrip.Game.Services.Analytics.LocalAnalytics.RemoteConfigFileName;

    private void Read(GameRuntime game)
    {
        if (InterAds == 0 && BaseAdsManager.INSTANCE is not null)
        {
            InterAds = BaseAdsManager.INTER_ADS;
            StartAdsLevel = BaseAdsManager.START_ADS_LV;
            AfkAds = BaseAdsManager.AFK_ADS;
            ForceAds = BaseAdsManager.FORCE_ADS;
        }
        int level = Profile.Instance?.Level ?? 0;
        if (StartLevelReachedAt is null && StartAdsLevel > 0 && level >= StartAdsLevel) StartLevelReachedAt = game.Time.unscaledTimeAsDouble;
        IReadOnlyList<AdNetworkRecord> journal = game.GetSystem<LocalAdNetwork>().Journal;
        // The journal drops its oldest quarter when full: find where the last record read went.
        if (_seen > journal.Count || (_seen > 0 && journal[_seen - 1] != _last))
        {
            int at = journal.Count - 1;
            while (at >= 0 && journal[at] != _last) at--;
            _seen = at + 1;
        }
        for (; _seen < journal.Count; _seen++)
        {
            AdNetworkRecord r = journal[_seen];
            _last = r;
            Note(r, level);
        }
    }

    private void Note(AdNetworkRecord r, int level)
    {
        double t = r.RealTime;
        switch (r.What)
        {
            case "notice APPOPENDisplayed": _events.Add(new AdEvent(t, AppOpen, level)); break;
            case "notice INTERDisplayed": _events.Add(new AdEvent(t, Interstitial, level)); break;
            case "notice REWARDEDDisplayed": _events.Add(new AdEvent(t, Rewarded, level)); break;
            case "notice BANNERLoaded": _events.Add(new AdEvent(t, Banner, level)); break;
            case "call ShowBanner": _bannerSince ??= t; break;
            case "call HideBanner":
                if (_bannerSince is double since) _bannerShown.Add((since, t));
                _bannerSince = null;
                break;
        }
    }
}
