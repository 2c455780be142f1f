/*
 * Drops each reported event and keeps no state, so calls work in any order, with or without
 * Initialize first.
 */
namespace Vantrip.Game.Services;

/// <summary>Analytics that go nowhere; remote settings take their defaults.</summary>
public sealed class NoAnalytics : IAnalyticsService
{
    public void Initialize() { }

    public void AddProgressionEvent(ProgressionStatus status, string progression) { }

    public void AddAdEvent(AdAction action, AdKind kind, string sdkName, string placement) { }

    public void AddAdRevenue(string network, string adUnit, string placement, double revenue) { }

    /// <summary>
    /// Ignores the key; the caller's default comes back unchanged.
    /// </summary>
    public string GetRemoteConfigValue(string key, string defaultValue) => defaultValue;
}
