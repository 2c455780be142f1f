using System.Globalization;
using Vantrip.Bench.Reliability;

namespace Vantrip.Bench.Scenarios;

/// <summary>
/// The long kill loop (<see cref="KillLoop"/>): by default 1,000 SIGKILLs of the real game, headless with autoplay,
/// eight processes at a time. <c>--kills N</c>, <c>--workers N</c> and <c>--seed N</c> change that. Prints
/// <c>kills</c>, <c>corrupt</c> (kills after which a file did not parse or was kept aside), <c>lost</c> (kills
/// after which the saved level was lower than before), the temporary files seen right after kills and left after
/// a clean start, the top level reached and the time taken; the problems themselves go to stderr.
/// </summary>
public static class KillloopScenario
{
    public static int Run(string[] args)
    {
        int kills = Option(args, "--kills", 1000), workers = Option(args, "--workers", 8), seed = Option(args, "--seed", 1);
        string root = Path.Combine(Path.GetTempPath(), "vantrip-killloop-" + Guid.NewGuid().ToString("N"));
        try
        {
            KillLoop.Result r = KillLoop.Run(new KillLoop.Options(
                Path.Combine(AppContext.BaseDirectory, "Vantrip.Desktop.dll"), root, workers, kills, seed));
            Console.WriteLine($"kills={r.Kills}");
            Console.WriteLine($"corrupt={r.Corrupt}");
            Console.WriteLine($"lost={r.Lost}");
            Console.WriteLine($"temps_after_kill={r.TempsAfterKill}");
            Console.WriteLine($"temps_left={r.TempsLeft}");
            Console.WriteLine($"top_level={r.TopLevel}");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seconds={r.Elapsed.TotalSeconds:0.0}"));
            foreach (string p in r.Problems.Take(20)) Console.Error.WriteLine(p);
            return r.Corrupt == 0 && r.Lost == 0 && r.TempsLeft == 0 ? 0 : 1;
        }
        finally
        {
            try { Directory.Delete(root, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>The whole number (at least <paramref name="least"/>) after <paramref name="name"/> in <paramref name="args"/>, or the default.</summary>
    public static int Option(string[] args, string name, int fallback, int least = 1)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v >= least
            ? v
            : fallback;
    }
}
