using Vantrip.Game.Services.AdNetwork;

namespace Vantrip.Game.Services;

/// <summary>The analytics service: progression and ad events, revenue, and remote configuration.</summary>
public interface IAnalyticsService
{
    /// <summary>Starts the service; safe to call more than once.</summary>
    void Initialize();

    /// <summary>A level started, was completed or failed ("Level_7").</summary>
    void AddProgressionEvent(ProgressionStatus status, string progression);

    /// <summary>An ad shown, clicked, failed or rewarded, with the ad network's name and the placement word.</summary>
    void AddAdEvent(AdAction action, AdKind kind, string sdkName, string placement);

    /// <summary>Ad revenue reported by the ad network.</summary>
    void AddAdRevenue(string network, string adUnit, string placement, double revenue);

    /// <summary>Follows the ad network's impression-revenue reports from now on (once, by the ad service).</summary>
    void SubscribeAdRevenue(IAdMediationSdk sdk) { }

    /// <summary>A remote setting as text, or <paramref name="defaultValue"/> when it is not set.</summary>
    string GetRemoteConfigValue(string key, string defaultValue);
}
