using System.Diagnostics;
using System.Globalization;
using System.Reflection.PortableExecutable;
using Raylib_cs;
using Vantrip.Desktop;

namespace Vantrip.Bench.Scenarios;

/// <summary>
/// Launch to first frame, in a window: the game (<c>Vantrip.Desktop --frames 1</c>, a fresh data folder each
/// time, as a first run) against a bare Raylib-cs program that opens the same 540×960 window the same way
/// (this bench with <c>startup --bare</c>), both started as <c>dotnet &lt;dll&gt;</c>, taking turns. Each says on
/// its standard error when its first frame has been shown ("startup first-frame", the game with
/// <c>VANTRIP_STARTUP_TRACE=1</c>), and the bench times the launch to that line and to the process's end. Both are
/// the same kind of build: a Release build of either is precompiled (ReadyToRun), and <c>game_precompiled</c> /
/// <c>bare_precompiled</c> say whether the assemblies launched are. Prints the median of each over the runs
/// (<c>startup [runs]</c>, 5 by default): <c>game_first_frame_ms</c>, <c>bare_first_frame_ms</c> and their
/// <c>startup_ratio</c>; <c>game_warm_first_frame_ms</c> is a second launch on the same data folder; the
/// <c>_exit_ms</c> figures and <c>exit_ratio</c> run on to the end of the process (the window closed, the game
/// saved and its memory handed back).
/// </summary>
public static class StartupScenario
{
    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "--bare") return Bare();
        int runs = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 5;
        string game = GameDll();
        string bench = typeof(StartupScenario).Assembly.Location;
        var game1 = new Launches();
        var warm = new Launches();
        var bare = new Launches();
        for (int i = 0; i < runs; i++)
        {
            string data = Path.Combine(Path.GetTempPath(), $"vantrip-startup-{Environment.ProcessId}-{i}");
            try
            {
                bare.Add(Launch(bench, "startup", "--bare"));
                game1.Add(Launch(game, "--frames", "1", "--data-dir", data));
                warm.Add(Launch(game, "--frames", "1", "--data-dir", data));
            }
            finally
            {
                if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
            }
        }
        double g = Median(game1.Shown), b = Median(bare.Shown);
        Console.WriteLine($"runs={runs}");
        Console.WriteLine($"game_precompiled={YesNo(Precompiled(game))}");
        Console.WriteLine($"bare_precompiled={YesNo(Precompiled(bench))}");
        Console.WriteLine(FormattableString.Invariant($"game_first_frame_ms={g:F0}"));
        Console.WriteLine(FormattableString.Invariant($"game_warm_first_frame_ms={Median(warm.Shown):F0}"));
        Console.WriteLine(FormattableString.Invariant($"bare_first_frame_ms={b:F0}"));
        Console.WriteLine(FormattableString.Invariant($"startup_ratio={g / b:F2}"));
        double ge = Median(game1.Exited), be = Median(bare.Exited);
        Console.WriteLine(FormattableString.Invariant($"game_exit_ms={ge:F0}"));
        Console.WriteLine(FormattableString.Invariant($"bare_exit_ms={be:F0}"));
        Console.WriteLine(FormattableString.Invariant($"exit_ratio={ge / be:F2}"));
        return 0;
    }

    // What each launch of one kind took: to its first frame shown, and to its end.
    private sealed class Launches
    {
        public List<double> Shown { get; } = new();
        public List<double> Exited { get; } = new();

        public void Add((double Shown, double Exited) t)
        {
            Shown.Add(t.Shown);
            Exited.Add(t.Exited);
        }
    }

    // The bare program: the window the game opens, one frame cleared and shown, closed.
    private static int Bare()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        DesktopHost.OpenWindow(540, 960, DesktopHost.Title);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        Console.Error.WriteLine(FirstFrameLine);
        Raylib.CloseWindow();
        return 0;
    }

    // The line both programs write once their first frame is on the screen (the game's start-up trace mark).
    private const string FirstFrameLine = "startup first-frame";

    private static (double Shown, double Exited) Launch(string dll, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (string a in args) info.ArgumentList.Add(a);
        info.Environment["VANTRIP_STARTUP_TRACE"] = "1";
        long start = Stopwatch.GetTimestamp();
        using Process p = Process.Start(info) ?? throw new InvalidOperationException($"could not start {dll}");
        Task<string> output = p.StandardOutput.ReadToEndAsync();
        double shown = double.NaN;
        var err = new System.Text.StringBuilder();
        while (p.StandardError.ReadLine() is { } line)
        {
            if (double.IsNaN(shown) && line.StartsWith(FirstFrameLine, StringComparison.Ordinal)) shown = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            err.AppendLine(line);
        }
        p.WaitForExit();
        output.GetAwaiter().GetResult();
        double exited = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (p.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(dll)} {string.Join(' ', args)} exited with {p.ExitCode}: {err}");
        if (double.IsNaN(shown)) throw new InvalidOperationException($"{Path.GetFileName(dll)} {string.Join(' ', args)} never said its first frame was shown: {err}");
        return (shown, exited);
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
