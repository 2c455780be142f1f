using System.Diagnostics;
using System.Globalization;
using Vantrip.Engine.Core;
using Vantrip.Game;
using Vantrip.Game.Ads;
using Vantrip.Game.Runner.Course;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;

namespace Vantrip.Bench.Scenarios;

/// <summary>
/// The runner played by the autoplay pilot with the ads on, headless at full speed: levels 1 to 20 one after
/// another, as a long unattended run plays them (start screen, running, finish, the pages and the ads between
/// levels, analytics written to a data folder). A first pass warms the game up (pools reach their working size);
/// then the profile goes back to level 1 and the same game plays them all again, measured. Prints how many
/// simulated seconds pass per wall second, the bytes the main thread allocates per frame over every frame of
/// play (level loads left out) and over the running frames alone, the worst frame's allocation, and the median
/// time of a level load (the frame that rebuilds the runner scene). <c>runner --window [levels]</c> plays the
/// levels once in a real window instead and times their first loads (<see cref="RunnerWindow"/>).
/// </summary>
public static class RunnerScenario
{
    private const int Levels = 20;
    private const int MaxFramesPerLevel = 9000;
    private const float Frame = 1f / 60f;

    public static int Run(string[] args)
    {
        bool window = args.Length > 0 && args[0] == "--window";
        if (window) args = args[1..];
        int levels = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0
            ? Math.Min(n, Levels)
            : Levels;

        string data = Path.Combine(Path.GetTempPath(), $"vantrip-bench-{Environment.ProcessId}");
        Directory.CreateDirectory(data);
        try
        {
            return window ? RunnerWindow.Run(levels, data) : Play(levels, data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static int Play(int levels, string data)
    {
        using var game = new GameRuntime(new GameRuntimeOptions { Seed = 11, ScreenWidth = 540, ScreenHeight = 960, DataFolder = data });
        using GameRuntime.EnterScope scope = game.Enter();
        AdsSettings ads = AdsSettings.ForRun(data, null, [], headless: true, autoplay: true, debug: false);
        GameBoot.Install(game, new GameBootOptions { Level = 1, Autoplay = true, Ads = ads });
        // The splash would hold the runner scene for 10 s while it waits for an app-open ad.
        for (int i = 0; i < 10 && EngineObject.FindObjectOfType<GameInit>() is null; i++) game.Tick(Frame);
        EngineObject.FindObjectOfType<GameInit>()?.LoadNext();

        Pass warm = Play(game, levels);
        if (!warm.Finished) return Fail(warm);
        // The last "next level" has just asked for the runner scene again: it will build level 1 instead.
        Profile.Instance!.Level = 1;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using AllocationSampler? sampler = AllocationSampler.FromEnvironment();
        sampler?.Start();
        Pass pass = Play(game, levels);
        sampler?.Print();
        if (pass.Where is { } w) foreach (KeyValuePair<string, (long Bytes, long Frames)> kv in w) Console.WriteLine($"allocating_frames {kv.Value.Bytes} bytes in {kv.Value.Frames} frames: {kv.Key}");
        if (!pass.Finished) return Fail(pass);

        pass.LoadMs.Sort();
        double median = pass.LoadMs.Count == 0 ? 0 : pass.LoadMs[pass.LoadMs.Count / 2];
        Console.WriteLine($"levels={levels}");
        Console.WriteLine($"frames={pass.Frames}");
        Console.WriteLine(FormattableString.Invariant($"simulated_seconds={pass.SimSeconds:F1}"));
        Console.WriteLine(FormattableString.Invariant($"wall_seconds={pass.WallSeconds:F3}"));
        Console.WriteLine(FormattableString.Invariant($"sim_speed_x={pass.SimSeconds / pass.WallSeconds:F0}"));
        Console.WriteLine(FormattableString.Invariant($"running_frames={pass.RunningFrames}"));
        Console.WriteLine(FormattableString.Invariant($"bytes_per_frame={(double)pass.PlayBytes / Math.Max(1, pass.PlayFrames):F1}"));
        Console.WriteLine(FormattableString.Invariant($"running_bytes_per_frame={(double)pass.RunningBytes / Math.Max(1, pass.RunningFrames):F1}"));
        Console.WriteLine(FormattableString.Invariant($"frames_allocating={pass.AllocatingFrames}"));
        Console.WriteLine(FormattableString.Invariant($"max_frame_bytes={pass.MaxFrameBytes}"));
        Console.WriteLine(FormattableString.Invariant($"level_load_ms={median:F2}"));
        // The warm-up pass met every level for the first time: its loads are the first loads, headless.
        Console.WriteLine(FormattableString.Invariant($"first_pass_level_load_max_ms={(warm.EveryLoadMs.Count == 0 ? 0 : warm.EveryLoadMs.Max()):F1}"));
        Console.WriteLine(FormattableString.Invariant($"first_pass_level_load_ms={string.Join(",", warm.EveryLoadMs.Select(v => v.ToString("F1", CultureInfo.InvariantCulture)))}"));
        return 0;
    }

    private static int Fail(Pass p)
    {
        Console.Error.WriteLine($"the pilot did not get through the levels: stopped at level {p.Reached}");
        return 1;
    }

    private sealed class Pass
    {
        public bool Finished;
        public int Reached;
        public long Frames;
        public double SimSeconds;
        public double WallSeconds;
        public long RunningFrames;
        public long RunningBytes;
        public long PlayFrames;
        public long PlayBytes;
        public long AllocatingFrames;
        public long MaxFrameBytes;
        public Dictionary<string, (long Bytes, long Frames)>? Where;
        public readonly List<double> LoadMs = new();
        public readonly List<double> EveryLoadMs = new();
    }

    private static Pass Play(GameRuntime game, int levels)
    {
        var pass = new Pass();
        if (Environment.GetEnvironmentVariable("VANTRIP_BENCH_ALLOCATIONS") == "1") pass.Where = new Dictionary<string, (long Bytes, long Frames)>();
        MainScene? main = null;
        PlayerMovement? girl = null;
        double simStart = game.Time.timeAsDouble;
        long wallStart = Stopwatch.GetTimestamp();
        int limit = MaxFramesPerLevel * levels;
        for (int f = 0; f < limit; f++)
        {
            bool running = girl != null && girl.isStart && girl.PlayerStatus != PlayerStatus.Finish;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            game.Tick(Frame);
            long t1 = Stopwatch.GetTimestamp();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
            pass.Frames++;

            if (main == null || main.IsDestroyed)
            {
                MainScene? fresh = EngineObject.FindObjectOfType<MainScene>();
                if (fresh != null)
                {
                    // This frame built the runner scene and its level.
                    double ms = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
                    if (main is not null) pass.LoadMs.Add(ms);
                    pass.EveryLoadMs.Add(ms);
                    main = fresh;
                    girl = null;
                    continue;
                }
            }
            pass.PlayFrames++;
            pass.PlayBytes += allocated;
            if (allocated > 0)
            {
                pass.AllocatingFrames++;
                if (pass.Where is { } where)
                {
                    string key = $"{game.Scenes.GetActiveScene()?.name} {(girl == null ? "-" : girl.PlayerStatus.ToString())} {(girl != null && girl.isStart)} {(allocated < 100 ? "<100" : allocated < 1000 ? "<1k" : ">=1k")}";
                    (long b, long n) = where.GetValueOrDefault(key);
                    where[key] = (b + allocated, n + 1);
                }
            }
            pass.MaxFrameBytes = Math.Max(pass.MaxFrameBytes, allocated);
            if (running && girl != null && !girl.IsDestroyed)
            {
                pass.RunningFrames++;
                pass.RunningBytes += allocated;
            }
            if (girl == null || girl.IsDestroyed) girl = EngineObject.FindObjectOfType<PlayerMovement>();

            pass.Reached = Profile.Instance?.Level ?? 0;
            if (pass.Reached > levels)
            {
                pass.Finished = true;
                break;
            }
        }
        pass.WallSeconds = Stopwatch.GetElapsedTime(wallStart).TotalSeconds;
        pass.SimSeconds = game.Time.timeAsDouble - simStart;
        return pass;
    }
}
