/*
 * Runs the single banner: one unit id, whether an ad fills it, and when the next load is due.
 * CreateBanner starts a load, and the queued answer fills the strip, raises the notices and sets
 * the next refresh time. Visibility is separate from loading, so the game may show the banner
 * before or after an ad arrives. TickBanner, called at frame end, starts a new load once the
 * refresh time has passed.
 */
namespace Vantrip.Game.Services.AdNetwork;

public sealed partial class LocalAdNetwork
{
    /// <summary>Real seconds between banner refreshes while it is on screen.</summary>
    public const float BannerRefreshSeconds = 30f;

    private string? _bannerUnit;
    private bool _bannerLoaded;
    private bool _bannerLoading;
    /// <summary>
    /// double.MaxValue means no refresh is scheduled; LoadBanner sets it while an answer is
    /// pending.
    /// </summary>
    private double _bannerNextRefresh = double.MaxValue;

    /// <summary>The banner's background colour, as the game set it.</summary>
    public Color BannerBackground { get; private set; } = new(0f, 0f, 0f, 1f);

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        Record("call CreateBanner", adUnitId);
        _bannerUnit = adUnitId;
        _bannerLoaded = false;
        LoadBanner();
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        Record("call SetBannerBackgroundColor", adUnitId);
        BannerBackground = color;
    }

    public void ShowBanner(string adUnitId)
    {
        Record("call ShowBanner", adUnitId);
        if (_bannerUnit != adUnitId) return;
        BannerVisible = true;
        View?.SetBanner(true, _bannerLoaded);
        // Covers an ad that loaded before the strip was shown; if the strip is shown first, the
        // load answer counts the impression instead.
        if (_bannerLoaded) BannerImpression();
    }

    public void HideBanner(string adUnitId)
    {
        Record("call HideBanner", adUnitId);
        if (_bannerUnit != adUnitId) return;
        // The loaded ad is kept, so a later ShowBanner fills the strip at once.
        BannerVisible = false;
        View?.SetBanner(false, _bannerLoaded);
    }

    /// <summary>The player taps the banner strip.</summary>
    public void ClickBanner()
    {
        if (_bannerUnit is not { } unit || !BannerVisible || !_bannerLoaded) return;
        Record("player clicks BANNER", unit);
        AdInfo info = InfoFor(AdKinds.Banner, unit);
        PostAfter(0, "notice BANNERClicked", unit, () =>
        {
            OnBannerAdClickedEvent?.Invoke(unit, info);
            OnBannerAdExpandedEvent?.Invoke(unit, info);
            OnBannerAdCollapsedEvent?.Invoke(unit, info);
        });
    }

    private void LoadBanner()
    {
        if (_bannerUnit is not { } unit || _bannerLoading) return;
        _bannerLoading = true;
        _bannerNextRefresh = double.MaxValue;
        // Before initialisation the load fails without rolling the dice, so the seeded sequence
        // does not move.
        bool fill = _initialized && RollFill(AdKinds.Banner);
        Post(fill ? "notice BANNERLoaded" : "notice BANNERLoadFailed", unit, () =>
        {
            _bannerLoading = false;
            // Counted from the answer, filled or not: answered at 100 s, the next load is due at
            // 130 s. A failed refresh leaves _bannerLoaded alone, so an earlier ad stays up.
            _bannerNextRefresh = Runtime.Time.unscaledTimeAsDouble + BannerRefreshSeconds;
            if (!fill)
            {
                OnBannerAdLoadFailedEvent?.Invoke(unit, new AdErrorInfo(AdErrorCode.NoFill, "no banner to show right now"));
                return;
            }
            _bannerLoaded = true;
            OnBannerAdLoadedEvent?.Invoke(unit, InfoFor(AdKinds.Banner, unit));
            if (!BannerVisible) return;
            View?.SetBanner(true, true);
            BannerImpression();
        });
    }

    private void BannerImpression()
    {
        string unit = _bannerUnit!;
        AdInfo info = InfoFor(AdKinds.Banner, unit);
        PostAfter(0, "notice BANNERRevenuePaid", unit, () =>
        {
            OnBannerAdRevenuePaidEvent?.Invoke(unit, info);
            // Carries the same revenue as the banner event above, so a handler adding up both
            // would count the impression twice.
            OnAdRevenuePaidEvent?.Invoke(unit, info);
        });
    }

    /// <summary>The banner refreshes by itself while it is up, as a phone network's banner does.</summary>
    private void TickBanner()
    {
        // A refresh that falls due while hidden waits, and starts at the first tick after the
        // banner is shown again.
        if (!BannerVisible || _bannerLoading) return;
        if (Runtime.Time.unscaledTimeAsDouble + Slack >= _bannerNextRefresh) LoadBanner();
    }
}
