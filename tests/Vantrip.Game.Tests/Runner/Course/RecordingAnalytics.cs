/*
 * Stands in for the analytics service in tests: progression events are written to a list in the
 * order they arrive, ad events and ad revenue are dropped, and a remote config lookup returns the
 * caller's default.
 */
using Vantrip.Game.Services;

namespace Vantrip.Game.Tests.Runner.Course;

/// <summary>Keeps the progression events the game reports, as "Start Level_3".</summary>
internal sealed class RecordingAnalytics : IAnalyticsService
{
    public List<string> Progression { get; } = new();

    public void Initialize() { }

    public void AddProgressionEvent(ProgressionStatus status, string progression) => Progression.Add(status + " " + progression);

    public void AddAdEvent(AdAction action, AdKind kind, string sdkName, string placement) { }

    public void AddAdRevenue(string network, string adUnit, string placement, double revenue) { }

    public string GetRemoteConfigValue(string key, string defaultValue) => defaultValue;
}
