using System.Reflection;

namespace Vantrip.Bench;

/// <summary>
/// Runs one named performance scenario and prints its figures as key=value lines. Every static class
/// <c>Scenarios.{Name}Scenario</c> with a <c>static int Run(string[] args)</c> is a scenario called by its lower-case
/// name ("core", "tweens", "physics" …), so adding a scenario is adding its file.
/// </summary>
public static class BenchProgram
{
    public static int Run(string[] args)
    {
        SortedDictionary<string, MethodInfo> scenarios = Discover();
        if (args.Length == 0 || !scenarios.TryGetValue(args[0], out MethodInfo? run))
        {
            Console.Error.WriteLine($"usage: Vantrip.Bench <{string.Join('|', scenarios.Keys)}> [options]");
            return 2;
        }
        return (int)run.Invoke(null, [args[1..]])!;
    }

    private static SortedDictionary<string, MethodInfo> Discover()
    {
        var found = new SortedDictionary<string, MethodInfo>(StringComparer.Ordinal);
        foreach (Type t in typeof(BenchProgram).Assembly.GetTypes())
        {
            if (t.Namespace != "Vantrip.Bench.Scenarios" || !t.Name.EndsWith("Scenario", StringComparison.Ordinal)) continue;
            MethodInfo? run = t.GetMethod("Run", BindingFlags.Public | BindingFlags.Static, [typeof(string[])]);
            if (run is null || run.ReturnType != typeof(int)) continue;
            found[t.Name[..^"Scenario".Length].ToLowerInvariant()] = run;
        }
        return found;
    }
}
