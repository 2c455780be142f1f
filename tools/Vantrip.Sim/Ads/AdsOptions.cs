using System.Text.Json;
using Vantrip.Sim.Economy;

namespace Vantrip.Sim.Ads;

/// <summary>What one ad-pacing session plays: its length, the remote settings file, the pilot and the seed.</summary>
public sealed record AdsOptions
{
    /// <summary>Minutes of the session (real minutes of a player's phone: ads stop game time, not these).</summary>
    public double Minutes { get; init; } = 60;

    /// <summary>
    /// A remote settings file (a JSON object: INTER_ADS, START_ADS_LV, AFK_ADS, FORCE_ADS); null plays with the
    /// game's defaults.
    /// </summary>
    public string? Settings { get; init; }

    /// <summary>Runner levels in a row before the session goes to the gym for <see cref="GymMinutes"/>.</summary>
    public int LevelsPerVisit { get; init; } = 3;

    public double GymMinutes { get; init; } = 2;

    public string Skill { get; init; } = "good";

    public int Seed { get; init; } = 1;

    public string Out { get; init; } = "ads-report";

    /// <exception cref="FormatException">An option is unknown, its value is bad, or the settings file is not a JSON object.</exception>
    public static AdsOptions Parse(IReadOnlyList<string> args)
    {
        var o = new AdsOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{name} needs a value");
            o = name switch
            {
                "--minutes" => o with { Minutes = EconomyOptions.Real(name, Value()) },
                "--settings" => o with { Settings = Value() },
                "--levels-per-visit" => o with { LevelsPerVisit = EconomyOptions.Int(name, Value()) },
                "--gym-minutes" => o with { GymMinutes = EconomyOptions.Real(name, Value()) },
                "--skill" => o with { Skill = Value() },
                "--seed" => o with { Seed = EconomyOptions.Int(name, Value()) },
                "--out" => o with { Out = Value() },
                _ => throw new FormatException($"unknown option '{name}' (see --help)"),
            };
        }
        if (!(o.Minutes > 0)) throw new FormatException("--minutes must be more than 0");
        if (o.LevelsPerVisit < 1) throw new FormatException("--levels-per-visit must be at least 1");
        if (!(o.GymMinutes >= 0)) throw new FormatException("--gym-minutes must be 0 or more");
        if (o.Skill is not ("good" or "careless")) throw new FormatException($"--skill must be good or careless, not \"{o.Skill}\"");
        if (string.IsNullOrWhiteSpace(o.Out)) throw new FormatException("--out must name a folder");
        if (o.Settings is not null) CheckSettings(o.Settings);
        return o;
    }

    private static void CheckSettings(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new FormatException($"--settings: cannot read '{path}': {ex.Message}");
        }
        try
        {
            using JsonDocument doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException($"--settings: '{path}' is not a JSON object");
        }
        catch (JsonException ex)
        {
            throw new FormatException($"--settings: '{path}' is not JSON: {ex.Message}");
        }
    }
}
