using System.Diagnostics;
using System.Globalization;
using System.Reflection.PortableExecutable;
using Raylib_cs;
using Vantrip.Desktop;

namespace Vantrip.Bench.Scenarios;

/// <summary>
/// Launch to first frame, in a window: the game (<c>Vantrip.Desktop --frames 1</c>, a fresh data folder each
/// time, as a first run) against a bare Raylib-cs program that opens the same 540×960 window the same way
/// (this bench with <c>startup --bare</c>), both started as <c>dotnet &lt;dll&gt;</c> and timed from the launch to
/// the process's end after its first frame, taking turns. Both are the same kind of build: a Release build of
/// either is precompiled (ReadyToRun), and <c>game_precompiled</c> / <c>bare_precompiled</c> say whether the
/// assemblies launched are. Prints the median of each over the runs (<c>startup [runs]</c>, 5 by default):
/// <c>game_first_frame_ms</c>, <c>bare_first_frame_ms</c> and <c>startup_ratio</c>; <c>game_warm_first_frame_ms</c>
/// is a second launch on the same data folder.
/// </summary>
public static class StartupScenario
{
    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "--bare") return Bare();
        int runs = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 5;
        string game = GameDll();
        string bench = typeof(StartupScenario).Assembly.Location;
        var gameMs = new List<double>();
        var warmMs = new List<double>();
        var bareMs = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            string data = Path.Combine(Path.GetTempPath(), $"vantrip-startup-{Environment.ProcessId}-{i}");
            try
            {
                bareMs.Add(Launch(bench, "startup", "--bare"));
                gameMs.Add(Launch(game, "--frames", "1", "--data-dir", data));
                warmMs.Add(Launch(game, "--frames", "1", "--data-dir", data));
            }
            finally
            {
                if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
            }
        }
        double g = Median(gameMs), b = Median(bareMs);
        Console.WriteLine($"runs={runs}");
        Console.WriteLine($"game_precompiled={YesNo(Precompiled(game))}");
        Console.WriteLine($"bare_precompiled={YesNo(Precompiled(bench))}");
        Console.WriteLine(FormattableString.Invariant($"game_first_frame_ms={g:F0}"));
        Console.WriteLine(FormattableString.Invariant($"game_warm_first_frame_ms={Median(warmMs):F0}"));
        Console.WriteLine(FormattableString.Invariant($"bare_first_frame_ms={b:F0}"));
        Console.WriteLine(FormattableString.Invariant($"startup_ratio={g / b:F2}"));
        return 0;
    }

    // The bare program: the window the game opens, one frame cleared and shown, closed.
    private static int Bare()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        DesktopHost.OpenWindow(540, 960, DesktopHost.Title);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
        return 0;
    }

    private static double Launch(string dll, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (string a in args) info.ArgumentList.Add(a);
        long start = Stopwatch.GetTimestamp();
        using Process p = Process.Start(info) ?? throw new InvalidOperationException($"could not start {dll}");
        p.StandardOutput.ReadToEnd();
        string err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (p.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(dll)} {string.Join(' ', args)} exited with {p.ExitCode}: {err}");
        return ms;
    }

    // The game as built next to this bench in the same configuration.
    private static string GameDll()
    {
        string config = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name; // …/bin/<config>/net10.0/
        string root = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", ".."));
        string dll = Path.Combine(root, "src", "Vantrip.Desktop", "bin", config, "net10.0", "Vantrip.Desktop.dll");
        if (!File.Exists(dll)) throw new FileNotFoundException("build the game first (dotnet build Vantrip.slnx -c Release)", dll);
        return dll;
    }

    // A ReadyToRun assembly carries native code next to its IL, announced in its CLR header.
    private static bool Precompiled(string dll)
    {
        using var pe = new PEReader(File.OpenRead(dll));
        return pe.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }

    private static string YesNo(bool b) => b ? "yes" : "no";

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
