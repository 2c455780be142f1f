using System.Globalization;
using System.Text.Json;

namespace Vantrip.Game.Services.AdNetwork;

/// <summary>
/// How the local ad network behaves. The defaults make ads load quickly and always fill; unattended runs
/// (headless or autoplay) also close every ad by themselves so nothing waits for a player that is not there.
/// <para>Sources, later ones winning: the defaults; the file <see cref="FileName"/> in the data folder (a JSON
/// object with any of the keys <c>latency</c>, <c>fill</c>, <c>failLoad</c>, <c>failShow</c>, <c>autoClose</c>,
/// <c>doubleReward</c>, <c>seed</c>); the command-line flags read by <see cref="WithArgs"/>.</para>
/// </summary>
public sealed record AdNetworkSettings
{
    /// <summary>The settings file of the ad network in the data folder.</summary>
    public const string FileName = "ad-network.json";

    /// <summary>What an unattended run waits before closing an ad: long enough for a rewarded ad to pay.</summary>
    public const float UnattendedAutoCloseSeconds = 6f;

    /// <summary>Seconds of real time between a request and the network's answer.</summary>
    public float LatencySeconds { get; init; } = 0.5f;

    /// <summary>Share of loads that get an ad, 0..1.</summary>
    public float FillRate { get; init; } = 1f;

    /// <summary>Kinds whose every load fails (as if there were no network).</summary>
    public AdKinds FailLoad { get; init; }

    /// <summary>Kinds whose every display fails.</summary>
    public AdKinds FailShow { get; init; }

    /// <summary>Real seconds after which a full-screen ad closes by itself; null or 0: only the player closes it.</summary>
    public float? AutoCloseSeconds { get; init; }

    /// <summary>Real seconds a rewarded ad must be watched before it pays.</summary>
    public float RewardSeconds { get; init; } = 5f;

    /// <summary>A faulty network: every reward is reported twice.</summary>
    public bool DoubleReward { get; init; }

    /// <summary>Seed of the fill-rate dice.</summary>
    public int Seed { get; init; } = 7;

    /// <summary>The same settings with an unattended run's auto-close filled in when none was chosen.</summary>
    public AdNetworkSettings ForUnattendedRun() =>
        AutoCloseSeconds is null ? this with { AutoCloseSeconds = UnattendedAutoCloseSeconds } : this;

    /// <summary>
    /// Reads <see cref="FileName"/> from <paramref name="dataFolder"/> over the defaults. A missing file gives the
    /// defaults; a file that cannot be read gives the defaults and a warning; a file whose text is not usable (bad
    /// JSON or UTF-8, a bad value) is kept aside as <c>.bad</c> and logged, and the defaults are used
    /// (<see cref="DataFile.Load"/>).
    /// </summary>
    public static AdNetworkSettings Load(string? dataFolder, GameLog? log)
    {
        var defaults = new AdNetworkSettings();
        if (string.IsNullOrEmpty(dataFolder)) return defaults;
        return DataFile.Load(Path.Combine(dataFolder, FileName), FromJson, defaults, log);
    }

    /// <summary>Parses a settings object; unknown keys are ignored, a bad value throws <see cref="FormatException"/>.</summary>
    public static AdNetworkSettings FromJson(string json)
    {
        using JsonDocument doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("expected a JSON object");
        var s = new AdNetworkSettings();
        foreach (JsonProperty p in doc.RootElement.EnumerateObject())
        {
            string value = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
            s = s.With(p.Name, value);
        }
        return s;
    }

    /// <summary>
    /// Applies the ad network's command-line flags found in <paramref name="args"/> and leaves every other
    /// argument alone: <c>--ads-latency SECONDS</c>, <c>--ads-fill RATE</c> (0..1), <c>--ads-fail-load KINDS</c>,
    /// <c>--ads-fail-show KINDS</c> (comma list of appopen, interstitial, rewarded, banner, all, none),
    /// <c>--ads-autoclose SECONDS</c> (0: never), <c>--ads-double-reward</c>, <c>--ads-seed N</c>.
    /// </summary>
    /// <exception cref="FormatException">A flag's value is missing or bad; the message is one line naming it.</exception>
    public AdNetworkSettings WithArgs(IReadOnlyList<string> args)
    {
        AdNetworkSettings s = this;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            if (!a.StartsWith("--ads-", StringComparison.Ordinal)) continue;
            string key = a[6..];
            string? inline = null;
            int eq = key.IndexOf('=');
            if (eq >= 0)
            {
                inline = key[(eq + 1)..];
                key = key[..eq];
            }
            if (key == "double-reward")
            {
                s = s with { DoubleReward = inline is null || ParseBool(a, inline) };
                continue;
            }
            if (!IsKnownKey(key)) throw new FormatException($"{ShownText.Of(a)}: unknown ad network option");
            string value = inline ?? (i + 1 < args.Count ? args[++i] : throw new FormatException($"{ShownText.Of(a)}: a value is missing"));
            try
            {
                s = s.With(key, value);
            }
            catch (FormatException ex)
            {
                throw new FormatException($"--ads-{key}: {ex.Message}");
            }
        }
        return s;
    }

    private static bool IsKnownKey(string key) =>
        key is "latency" or "fill" or "fail-load" or "fail-show" or "autoclose" or "seed";

    private AdNetworkSettings With(string key, string value) => key switch
    {
        "latency" => this with { LatencySeconds = ParseSeconds(value) },
        "fill" => this with { FillRate = ParseRate(value) },
        "failLoad" or "fail-load" => this with { FailLoad = ParseKinds(value) },
        "failShow" or "fail-show" => this with { FailShow = ParseKinds(value) },
        "autoClose" or "autoclose" => this with { AutoCloseSeconds = ParseSeconds(value) },
        "doubleReward" => this with { DoubleReward = ParseBool(key, value) },
        "seed" => this with { Seed = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : throw new FormatException($"expected a whole number, got '{ShownText.Of(value)}'") },
        _ => this,
    };

    private static float ParseSeconds(string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f) && f >= 0f
            ? f
            : throw new FormatException($"expected seconds (a number ≥ 0), got '{ShownText.Of(value)}'");

    private static float ParseRate(string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && f >= 0f && f <= 1f
            ? f
            : throw new FormatException($"expected a rate from 0 to 1, got '{ShownText.Of(value)}'");

    private static bool ParseBool(string key, string value) =>
        bool.TryParse(value, out bool b) ? b : throw new FormatException($"{ShownText.Of(key)}: expected true or false, got '{ShownText.Of(value)}'");

    /// <summary>Parses a comma list of ad kinds: appopen, interstitial, rewarded, banner, all, none.</summary>
    public static AdKinds ParseKinds(string value)
    {
        AdKinds kinds = AdKinds.None;
        foreach (string raw in value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            kinds |= raw.ToLowerInvariant() switch
            {
                "appopen" or "app-open" => AdKinds.AppOpen,
                "interstitial" => AdKinds.Interstitial,
                "rewarded" => AdKinds.Rewarded,
                "banner" => AdKinds.Banner,
                "all" => AdKinds.All,
                "none" => AdKinds.None,
                _ => throw new FormatException($"unknown ad kind '{ShownText.Of(raw)}' (appopen, interstitial, rewarded, banner, all, none)"),
            };
        }
        return kinds;
    }
}
