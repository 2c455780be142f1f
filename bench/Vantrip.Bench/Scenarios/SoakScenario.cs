using System.Diagnostics;
using System.Globalization;
using Vantrip.Desktop;
using Vantrip.Engine.Core;
using Vantrip.Engine.Diagnostics;
using Vantrip.Engine.Pointer;
using Vantrip.Engine.Scenes;
using Vantrip.Game.Autoplay;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Shell;

namespace Vantrip.Bench.Scenarios;

/// <summary>
/// One long unattended run in one process, as the desktop host runs it headless with <c>--autoplay</c> (ads,
/// analytics, saves to a data folder of its own): by default 5,000 runner levels played by the pilot
/// (<c>--levels N</c> for another count), then the switch to the gym and three hours of its game time
/// (<c>--gym-hours N</c>) with nobody at the joystick while customers come, train and leave. Prints <c>levels</c>,
/// <c>gym_hours</c>, <c>exceptions</c> (thrown out of a frame; the run goes on), <c>errors_logged</c>,
/// <c>rss_start_mb</c>, <c>rss_end_mb</c>, the managed heap after a full collection at level 100, after the runner
/// part and at the end, and <c>heap_end_over_level_100</c> (kept at 1.1 or below when nothing leaks).
/// </summary>
public static class SoakScenario
{
    private const int HeapMark = 100;
    private const int MaxFramesPerLevel = 60 * 600;

    public static int Run(string[] args)
    {
        int target = KillloopScenario.Option(args, "--levels", 5000);
        int gymHours = KillloopScenario.Option(args, "--gym-hours", 3, least: 0);
        string folder = Path.Combine(Path.GetTempPath(), "vantrip-soak-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            return Soak(target, gymHours, folder);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    private static int Soak(int target, int gymHours, string folder)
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
            int played = RunnerPilot(game.PointerSource) is { } pilot ? pilot.LevelsWon + pilot.LevelsLost : 0;
            if (played == levels) continue;
            levels = played;
            sinceLevel = 0;
            if (levels == HeapMark) heapAtMark = Heap();
        }
        double heapAfterRunner = Heap();

        // The gym: shown as the gym button shows it, the runner's pilot replaced by a finger that never touches.
        game.PointerSource = new ManualPointer();
        // The gym scene should stand beside the runner from the start; where the boot has lost it, it is loaded
        // here so its hours can still be soaked, and the loss is reported.
        bool gymUpFromBoot = GameManagerIO.TryGetInstance(out GameManagerIO? gym);
        if (!gymUpFromBoot)
        {
            SceneManager.LoadSceneAsync(GameManager.IOSceneName, LoadSceneMode.Additive);
            for (int i = 0; i < 3; i++) game.Tick(HeadlessHost.FrameSeconds);
        }
        if (gym is not null || GameManagerIO.TryGetInstance(out gym))
        {
            GameManager.Instance?.ChangeScene(true);
            gym.ChangeScene(true);
        }
        else
        {
            Console.Error.WriteLine("the gym scene could not be loaded: the gym part is skipped");
            gymHours = 0;
        }
        long gymFrames = gymHours * 3600L * 60L;
        for (long f = 0; f < gymFrames; f++)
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
        }
        frames += gymFrames;
        double heapEnd = Heap();
        process.Refresh();
        Console.WriteLine($"levels={levels}");
        Console.WriteLine($"gym_hours={gymHours}");
        Console.WriteLine($"gym_up_from_boot={(gymUpFromBoot ? 1 : 0)}");
        Console.WriteLine($"frames={frames}");
        Console.WriteLine($"exceptions={exceptions}");
        Console.WriteLine($"errors_logged={errors}");
        Console.WriteLine(Line("rss_start_mb", rssStart));
        Console.WriteLine(Line("rss_end_mb", Mb(process.WorkingSet64)));
        Console.WriteLine(Line("heap_level_100_mb", heapAtMark));
        Console.WriteLine(Line("heap_after_runner_mb", heapAfterRunner));
        Console.WriteLine(Line("heap_end_mb", heapEnd));
        Console.WriteLine(Line("heap_end_over_level_100", heapAtMark > 0 ? heapEnd / heapAtMark : 0));
        Console.WriteLine(Line("wall_seconds", watch.Elapsed.TotalSeconds));
        if (firstException is not null) Console.Error.WriteLine(firstException);
        bool stuck = levels < target;
        if (stuck) Console.Error.WriteLine($"no level ended in {MaxFramesPerLevel} frames after level {levels}");
        return stuck || exceptions > 0 ? 1 : 0;
    }

    // The runner's pilot, on its own or held by the gym's pilot (which plays the runner through it).
    private static AutoplayPilot? RunnerPilot(IPointerSource? source) => source switch
    {
        AutoplayPilot runner => runner,
        GymAutoplayPilot { Outside: AutoplayPilot runner } => runner,
        _ => null,
    };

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
