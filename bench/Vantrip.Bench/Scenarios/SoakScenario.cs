using System.Diagnostics;
using System.Globalization;
using Vantrip.Desktop;
using Vantrip.Engine.Core;
using Vantrip.Engine.Diagnostics;
using Vantrip.Game.Autoplay;

namespace Vantrip.Bench.Scenarios;

/// <summary>
/// One long unattended run in one process, as the desktop host runs it headless with <c>--autoplay</c> (ads,
/// analytics, saves to a data folder of its own): by default 5,000 runner levels played by the pilot
/// (<c>--levels N</c> for another count). Prints <c>levels</c>, <c>exceptions</c> (thrown out of a frame; the run
/// goes on), <c>errors_logged</c>, <c>rss_start_mb</c>, <c>rss_end_mb</c>, the managed heap after a full collection
/// at level 100 and at the end, and <c>heap_end_over_level_100</c> (kept at 1.1 or below when nothing leaks).
/// The gym's hours of game time join this run once the gym is built.
/// </summary>
public static class SoakScenario
{
    private const int HeapMark = 100;
    private const int MaxFramesPerLevel = 60 * 600;

    public static int Run(string[] args)
    {
        int target = KillloopScenario.Option(args, "--levels", 5000);
        string folder = Path.Combine(Path.GetTempPath(), "vantrip-soak-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            return Soak(target, folder);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    private static int Soak(int target, string folder)
    {
        using var process = Process.GetCurrentProcess();
        double rssStart = Mb(process.WorkingSet64);
        var watch = Stopwatch.StartNew();
        using var game = new GameRuntime(new GameRuntimeOptions { DataFolder = folder, Headless = true, Seed = 5, ScreenWidth = 540, ScreenHeight = 960 });
        using GameRuntime.EnterScope scope = game.Enter();
        int errors = 0;
        game.Log.MessageLogged += (level, _) => { if (level == LogLevel.Error) Interlocked.Increment(ref errors); };
        GameEntry.Install(game, new HostOptions { Headless = true, Autoplay = true });

        int exceptions = 0, levels = 0, sinceLevel = 0;
        long frames = 0;
        double heapAtMark = 0;
        string? firstException = null;
        while (levels < target && sinceLevel < MaxFramesPerLevel)
        {
            try
            {
                game.Tick(HeadlessHost.FrameSeconds);
            }
            catch (Exception ex)
            {
                exceptions++;
                firstException ??= ex.ToString();
            }
            frames++;
            sinceLevel++;
            int played = game.PointerSource is AutoplayPilot pilot ? pilot.LevelsWon + pilot.LevelsLost : 0;
            if (played == levels) continue;
            levels = played;
            sinceLevel = 0;
            if (levels == HeapMark) heapAtMark = Heap();
        }
        double heapEnd = Heap();
        process.Refresh();
        Console.WriteLine($"levels={levels}");
        Console.WriteLine($"frames={frames}");
        Console.WriteLine($"exceptions={exceptions}");
        Console.WriteLine($"errors_logged={errors}");
        Console.WriteLine(Line("rss_start_mb", rssStart));
        Console.WriteLine(Line("rss_end_mb", Mb(process.WorkingSet64)));
        Console.WriteLine(Line("heap_level_100_mb", heapAtMark));
        Console.WriteLine(Line("heap_end_mb", heapEnd));
        Console.WriteLine(Line("heap_end_over_level_100", heapAtMark > 0 ? heapEnd / heapAtMark : 0));
        Console.WriteLine(Line("wall_seconds", watch.Elapsed.TotalSeconds));
        if (firstException is not null) Console.Error.WriteLine(firstException);
        bool stuck = levels < target;
        if (stuck) Console.Error.WriteLine($"no level ended in {MaxFramesPerLevel} frames after level {levels}");
        return stuck || exceptions > 0 ? 1 : 0;
    }

    private static double Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Mb(GC.GetTotalMemory(forceFullCollection: true));
    }

    private static double Mb(long bytes) => bytes / (1024.0 * 1024.0);

    private static string Line(string key, double value) => string.Create(CultureInfo.InvariantCulture, $"{key}={value:0.00}");
}
