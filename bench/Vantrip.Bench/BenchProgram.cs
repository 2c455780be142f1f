namespace Vantrip.Bench;

/// <summary>Runs one named performance scenario and prints its figures as key=value lines.</summary>
public static class BenchProgram
{
    private static readonly Dictionary<string, Func<string[], int>> s_scenarios = new(StringComparer.Ordinal)
    {
        ["core"] = Scenarios.CoreScenario.Run,
        ["render"] = Scenarios.RenderScenario.Run,
        ["tweens"] = Scenarios.TweensScenario.Run,
        ["physics"] = Scenarios.PhysicsScenario.Run,
        ["agents"] = Scenarios.AgentsScenario.Run,
        ["ads"] = Scenarios.AdsScenario.Run,
    };

    public static int Run(string[] args)
    {
        if (args.Length == 0 || !s_scenarios.TryGetValue(args[0], out Func<string[], int>? run))
        {
            Console.Error.WriteLine($"usage: Vantrip.Bench <{string.Join('|', s_scenarios.Keys)}>");
            return 2;
        }
        return run(args[1..]);
    }
}
