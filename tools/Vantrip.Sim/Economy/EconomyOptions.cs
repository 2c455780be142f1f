using System.Globalization;

namespace Vantrip.Sim.Economy;

/// <summary>What one economy run plays: levels, gym hours, how they interleave, the pilot's skill and the seed.</summary>
public sealed record EconomyOptions
{
    /// <summary>Runner levels played in all (won or lost).</summary>
    public int Levels { get; init; } = 30;

    /// <summary>Hours of gym time played in all.</summary>
    public double GymHours { get; init; } = 3.0;

    /// <summary>
    /// How many times the session goes runner then gym: the levels and the gym hours are shared out evenly, as a
    /// player who plays a few levels, then tends the gym, then comes back.
    /// </summary>
    public int Rounds { get; init; } = 6;

    /// <summary>The runner pilot: <c>good</c> steers along the level's plan, <c>careless</c> never steers.</summary>
    public string Skill { get; init; } = "good";

    public int Seed { get; init; } = 1;

    /// <summary>Seconds of game time between two rows of the currency table.</summary>
    public double SampleSeconds { get; init; } = 10;

    /// <summary>The report folder.</summary>
    public string Out { get; init; } = "economy-report";

    /// <summary>Frames a single level may take before the run gives up on the runner (a stuck pilot).</summary>
    public int MaxFramesPerLevel { get; init; } = 60 * 60 * 5;

    /// <summary>Null when usable, else a one-line reason for the console.</summary>
    public string? Validate()
    {
        if (Levels < 0) return "--levels must be 0 or more";
        if (GymHours < 0 || double.IsNaN(GymHours)) return "--gym-hours must be 0 or more";
        if (Rounds < 1) return "--rounds must be at least 1";
        if (Skill is not ("good" or "careless")) return $"--skill must be good or careless, not \"{Skill}\"";
        if (!(SampleSeconds >= 1)) return "--sample must be at least 1 second";
        if (string.IsNullOrWhiteSpace(Out)) return "--out must name a folder";
        return null;
    }

    /// <summary>Reads the options after the command word; unknown or malformed options throw with a one-line message.</summary>
    /// <exception cref="FormatException">An option is unknown or its value is bad.</exception>
    public static EconomyOptions Parse(IReadOnlyList<string> args)
    {
        var o = new EconomyOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{name} needs a value");
            o = name switch
            {
                "--levels" => o with { Levels = Int(name, Value()) },
                "--gym-hours" => o with { GymHours = Real(name, Value()) },
                "--rounds" => o with { Rounds = Int(name, Value()) },
                "--skill" => o with { Skill = Value() },
                "--seed" => o with { Seed = Int(name, Value()) },
                "--sample" => o with { SampleSeconds = Real(name, Value()) },
                "--out" => o with { Out = Value() },
                _ => throw new FormatException($"unknown option '{name}' (see --help)"),
            };
        }
        return o.Validate() is { } problem ? throw new FormatException(problem) : o;
    }

    internal static int Int(string name, string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)
            ? v : throw new FormatException($"{name} must be a whole number, not \"{text}\"");

    internal static double Real(string name, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && double.IsFinite(v)
            ? v : throw new FormatException($"{name} must be a number, not \"{text}\"");
}
