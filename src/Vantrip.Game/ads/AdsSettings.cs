using System.Globalization;
using System.Text;
using System.Text.Json;
using Vantrip.Game.Services;
using Vantrip.Game.Services.AdNetwork;

namespace Vantrip.Game.Ads;

/// <summary>
/// Settings of the ad and analytics layer: ad unit ids, the ad network's account key, the maker's analytics app
/// id, key and secret, the internet probe's address, the local ad network's behaviour and how the run is watched.
/// <para>Sources, later ones winning: the built-in defaults; <see cref="FileName"/> in the data folder (a JSON
/// object with any of <c>sdkKey</c>, <c>openScreenAppId</c>, <c>interstitialAdsAppId</c>, <c>bannerAppid</c>,
/// <c>rewardedAppId</c>, <c>zenlaAppId</c>, <c>zenlaAppKey</c>, <c>zenlaAppSecret</c>, <c>packName</c>,
/// <c>internetProbeUrl</c>); the environment variables <c>VANTRIP_ADS_SDK_KEY</c>, <c>VANTRIP_ZENLA_APP_KEY</c>
/// and <c>VANTRIP_ZENLA_APP_SECRET</c> for the secrets. The ad network's own settings come from
/// <see cref="AdNetworkSettings"/>. Secrets never appear in <see cref="ToString"/>.</para>
/// </summary>
public sealed record AdsSettings
{
    public const string FileName = "ads-settings.json";
    public const string DefaultInternetProbeUrl = "https://example.com/";

    public string SdkKey { get; init; } = MAXAdsManager.DefaultSdkKey;
    public string OpenScreenAppId { get; init; } = "local-app-open";
    public string InterstitialAdsAppId { get; init; } = "local-interstitial";
    public string BannerAppid { get; init; } = "local-banner";
    public string RewardedAppId { get; init; } = "local-rewarded";
    public long ZenlaAppId { get; init; }
    public string ZenlaAppKey { get; init; } = "";
    public string ZenlaAppSecret { get; init; } = "";
    public string PackName { get; init; } = "Vantrip 3D";
    public string InternetProbeUrl { get; init; } = DefaultInternetProbeUrl;

    /// <summary>How the local ad network behaves.</summary>
    public AdNetworkSettings Network { get; init; } = new();

    /// <summary>Show the debug panel's opening button even outside debug builds (<c>--debug</c>).</summary>
    public bool ShowDebugButton { get; init; }

    /// <summary>Nobody watches the run (headless or <c>--autoplay</c>): ads close by themselves.</summary>
    public bool Unattended { get; init; }

    /// <summary>
    /// The settings of a run: the data folder's files and the environment over the defaults, then the ad network's
    /// command-line flags (<see cref="AdNetworkSettings.WithArgs"/>) and the run's switches.
    /// </summary>
    /// <exception cref="FormatException">A command-line flag has a bad value (one-line message).</exception>
    public static AdsSettings ForRun(string? dataFolder, GameLog? log, IReadOnlyList<string> args, bool headless, bool autoplay, bool debug)
    {
        AdsSettings s = Load(dataFolder, log, Environment.GetEnvironmentVariable);
        return s with
        {
            Network = AdNetworkSettings.Load(dataFolder, log).WithArgs(args),
            Unattended = headless || autoplay,
            ShowDebugButton = debug,
        };
    }

    /// <summary>
    /// The file in the data folder and the environment over the defaults; a file whose text is not usable is kept
    /// aside as <c>.bad</c> and logged (<see cref="DataFile.Load"/>), and the defaults are used.
    /// </summary>
    public static AdsSettings Load(string? dataFolder, GameLog? log, Func<string, string?> env)
    {
        var s = new AdsSettings();
        if (!string.IsNullOrEmpty(dataFolder)) s = DataFile.Load(Path.Combine(dataFolder, FileName), FromJson, s, log);
        if (env("VANTRIP_ADS_SDK_KEY") is { Length: > 0 } key) s = s with { SdkKey = key };
        if (env("VANTRIP_ZENLA_APP_KEY") is { Length: > 0 } appKey) s = s with { ZenlaAppKey = appKey };
        if (env("VANTRIP_ZENLA_APP_SECRET") is { Length: > 0 } secret) s = s with { ZenlaAppSecret = secret };
        return s;
    }

    /// <summary>Reads a settings object over the defaults; unknown keys are ignored.</summary>
    /// <exception cref="FormatException">
    /// A value has the wrong type, or the probe's address is not one <see cref="MAXAdsManager.TryProbeAddress"/> takes.
    /// </exception>
    public static AdsSettings FromJson(string json)
    {
        using JsonDocument doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("expected a JSON object");
        var s = new AdsSettings();
        foreach (JsonProperty p in doc.RootElement.EnumerateObject())
        {
            s = p.Name switch
            {
                "sdkKey" => s with { SdkKey = Str(p) },
                "openScreenAppId" => s with { OpenScreenAppId = Str(p) },
                "interstitialAdsAppId" => s with { InterstitialAdsAppId = Str(p) },
                "bannerAppid" => s with { BannerAppid = Str(p) },
                "rewardedAppId" => s with { RewardedAppId = Str(p) },
                "zenlaAppId" => s with { ZenlaAppId = p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt64(out long id) ? id : throw Bad(p, "a whole number") },
                "zenlaAppKey" => s with { ZenlaAppKey = Str(p) },
                "zenlaAppSecret" => s with { ZenlaAppSecret = Str(p) },
                "packName" => s with { PackName = Str(p) },
                "internetProbeUrl" => s with { InternetProbeUrl = ProbeUrl(p) },
                _ => s,
            };
        }
        return s;
    }

    private static string Str(JsonProperty p) => p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : throw Bad(p, "a text");

    private static string ProbeUrl(JsonProperty p)
    {
        string url = Str(p);
        return MAXAdsManager.TryProbeAddress(url, out _) ? url : throw Bad(p, "an http or https address without a user name or password");
    }

    private static FormatException Bad(JsonProperty p, string what) => new($"'{ShownText.Of(p.Name)}' must be {what}");

    // The generated text of a record lists every property; the secrets must not be among them.
    private bool PrintMembers(StringBuilder builder)
    {
        builder.Append(CultureInfo.InvariantCulture,
            $"OpenScreenAppId = {OpenScreenAppId}, InterstitialAdsAppId = {InterstitialAdsAppId}, BannerAppid = {BannerAppid}, ");
        builder.Append(CultureInfo.InvariantCulture,
            $"RewardedAppId = {RewardedAppId}, ZenlaAppId = {ZenlaAppId}, PackName = {PackName}, InternetProbeUrl = {InternetProbeUrl}, ");
        builder.Append(CultureInfo.InvariantCulture,
            $"Network = {Network}, ShowDebugButton = {ShowDebugButton}, Unattended = {Unattended}, SdkKey = (hidden), ZenlaAppKey = (hidden), ZenlaAppSecret = (hidden)");
        return true;
    }
}
