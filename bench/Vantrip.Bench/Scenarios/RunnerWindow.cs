using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Vantrip.Desktop.Rendering;
using Vantrip.Desktop.UI;
using Vantrip.Engine.Core;
using Vantrip.Game;
using Vantrip.Game.Ads;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;

namespace Vantrip.Bench.Scenarios;

/// <summary>
/// <c>runner --window [levels]</c>: the runner played by the autoplay pilot with the ads on in a real window (run
/// it under xvfb-run), each level met for the first time, as a player meets it. For every level it times the
/// first load: the frame that builds the level plus the frame that first draws it (where the last of its meshes
/// and pictures go to the GPU; the cover between levels may hold a few frames in between while the uploads are
/// spread under it). It prints <c>first_load_ms</c> per level and their <c>first_load_max_ms</c>,
/// <c>load_frame_max_ms</c> (the longest single frame from the build until the cover has cleared, the hitch a
/// player could feel), <c>cover_frames</c> (frames the cover was held per level), <c>gpu_meshes</c> held as each
/// level starts (a count that keeps growing would show), and the frame times of real play from the first
/// level on, load frames left out: <c>frames_per_second</c> and <c>p90_frame_ms</c>.
/// <c>VANTRIP_BENCH_LOAD_PHASES=1</c> also prints each load's frames, split into the game's update and the
/// draw, with the meshes and pictures each frame uploaded, the methods the main thread compiled and the time it
/// took, the collections (gen 0/1/2) and their pause, and the kilobytes allocated; a frame with a collection is
/// followed by the collection's generation, pause and promoted bytes. <c>gc_total</c> at the end counts every
/// collection of the run and the play frames that had one. <c>VANTRIP_BENCH_JIT_NAMES=1</c> also lists the
/// methods compiled during level 1's first load frames (by name, from the runtime's events).
/// </summary>
internal static class RunnerWindow
{
    private const float Frame = 1f / 60f;
    private const int MaxFramesPerLevel = 9000;

    public static int Run(int levels, string data)
    {
        NativeHeap.KeepFreedMemory();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Vantrip 3D bench");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("runner --window: no window could be opened; run under xvfb-run -a");
            return 1;
        }
        Raylib.SetTargetFPS(0);
        try
        {
            return Play(levels, data);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int Play(int levels, string data)
    {
        using var game = new GameRuntime(new GameRuntimeOptions { Seed = 11, ScreenWidth = 540, ScreenHeight = 960, DataFolder = data, Headless = false });
        using GameRuntime.EnterScope scope = game.Enter();
        AdsSettings ads = AdsSettings.ForRun(data, null, [], headless: false, autoplay: true, debug: false);
        GameBoot.Install(game, new GameBootOptions { Level = 1, Autoplay = true, Ads = ads });
        using var renderer = new SceneRenderer { OpensOnCover = true };
        using var painter = new UiPainter();
        painter.AttachTo(renderer);
        renderer.LabelFonts = () => painter.LoadedFonts;
        var timed = new TimedRenderer(renderer);
        bool phases = Environment.GetEnvironmentVariable("VANTRIP_BENCH_LOAD_PHASES") == "1";
        using JitNames? jitNames = Environment.GetEnvironmentVariable("VANTRIP_BENCH_JIT_NAMES") == "1" ? new JitNames() : null;
        var loadSpans = new List<(DateTime From, DateTime To)>();
        var kinds = new FrameKinds(MaxFramesPerLevel * levels);
        PlayerMovement? girl = null;
        int playGcFrames = 0;
        double playGcMs = 0;

        // The splash runs its course as in real play (the app-open ad closes by itself in an unattended run).

        var loads = new List<double>();
        var hitches = new List<double>();
        var covers = new List<int>();
        var meshes = new List<int>();
        var play = new double[MaxFramesPerLevel * levels];
        int played = 0;
        MainScene? main = null;
        double buildMs = 0, hitch = 0;
        int held = 0;
        int fadeLeft = -1; // frames of the fade still to come after the first draw; -1 outside a load
        bool waitingForDraw = false;
        long frames = 0;
        for (int f = 0; f < MaxFramesPerLevel * levels; f++)
        {
            int uploads = renderer.GpuUploads;
            DateTime frameFrom = DateTime.UtcNow;
            long jitted = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            TimeSpan jitTime = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
            int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
            TimeSpan paused = GC.GetTotalPauseDuration();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            double ms = Tick(game, timed);
            frames++;
            bool fresh = false;
            if (main == null || main.IsDestroyed)
            {
                MainScene? found = EngineObject.FindObjectOfType<MainScene>();
                if (found != null && !ReferenceEquals(found, main))
                {
                    main = found;
                    fresh = true;
                }
            }
            bool loading = waitingForDraw || fadeLeft >= 0;
            if (fresh)
            {
                if (phases) Console.WriteLine($"load {loads.Count + 1}:");
                // A level drawn in the frame that built it still counts the next frame as its first draw, as before.
                buildMs = hitch = ms;
                held = renderer.CoverHeld ? 1 : 0;
                waitingForDraw = true;
                fadeLeft = -1;
                loading = true;
            }
            else if (waitingForDraw)
            {
                hitch = Math.Max(hitch, ms);
                if (renderer.CoverHeld) held++;
                else
                {
                    loads.Add(buildMs + ms);
                    covers.Add(held);
                    meshes.Add(renderer.GpuMeshes);
                    waitingForDraw = false;
                    fadeLeft = SceneRenderer.FadeFrames;
                }
            }
            else if (fadeLeft >= 0)
            {
                hitch = Math.Max(hitch, ms);
                if (fadeLeft-- == 0) hitches.Add(hitch);
            }
            else if (main != null)
            {
                play[played++] = ms;
                if (GC.CollectionCount(0) != gen0) { playGcFrames++; playGcMs += ms; }
                if (girl == null || girl.IsDestroyed) girl = EngineObject.FindObjectOfType<PlayerMovement>();
                FrameKinds.Add(girl is { isMove: true } ? kinds.Running : kinds.Still, ms, timed.UpdateMs, timed.DrawMs);
            }
            if (phases && loading && GC.CollectionCount(0) != gen0)
            {
                GCMemoryInfo gi = GC.GetGCMemoryInfo(GCKind.Any);
                Console.WriteLine(FormattableString.Invariant($"  gc: gen{gi.Generation} pause {gi.PauseDurations[0].TotalMilliseconds:F1} ms promoted {gi.PromotedBytes / 1024} KB heap {gi.HeapSizeBytes / 1024} KB, gen0 before {gi.GenerationInfo[0].SizeBeforeBytes / 1024} KB"));
            }
            if (loading && loadSpans.Count < 8) loadSpans.Add((frameFrom, DateTime.UtcNow));
            if (phases && main == null && ms > 30)
                Console.WriteLine(FormattableString.Invariant($"  splash frame {frames}: {ms:F1} ms (update {timed.UpdateMs:F1}, draw {timed.DrawMs:F1}), jit {System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - jitted} methods, gc {GC.CollectionCount(0) - gen0}/{GC.CollectionCount(1) - gen1}/{GC.CollectionCount(2) - gen2} paused {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:F1} ms"));
            if (phases && loading)
                Console.WriteLine(FormattableString.Invariant($"  frame {frames}: {ms:F1} ms (update {timed.UpdateMs:F1}, draw {timed.DrawMs:F1}), {renderer.GpuUploads - uploads} meshes uploaded, cover {(renderer.CoverHeld ? "held" : "off or fading")}; jit {System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - jitted} methods {(System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jitTime).TotalMilliseconds:F1} ms, gc {GC.CollectionCount(0) - gen0}/{GC.CollectionCount(1) - gen1}/{GC.CollectionCount(2) - gen2} paused {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:F1} ms, {(GC.GetAllocatedBytesForCurrentThread() - allocated) / 1024} KB"));
            if ((Profile.Instance?.Level ?? 0) > levels) break;
        }
        if ((Profile.Instance?.Level ?? 0) <= levels)
        {
            Console.Error.WriteLine($"the pilot did not get through the levels: stopped at level {Profile.Instance?.Level}");
            return 1;
        }
        // The last load is the level after the ones played: its figures belong to no level here.
        Trim(loads, levels);
        Trim(hitches, levels);
        Trim(covers, levels);
        Trim(meshes, levels);
        Array.Sort(play, 0, played);
        double total = 0;
        for (int i = 0; i < played; i++) total += play[i];
        double p90 = played == 0 ? 0 : play[Math.Min(played - 1, (int)Math.Ceiling(played * 0.9) - 1)];
        if (jitNames != null)
        {
            Thread.Sleep(3000);
            lock (jitNames.Seen)
                foreach (var (at, th, name) in jitNames.Seen)
                    for (int i = 0; i < loadSpans.Count; i++)
                        if (at >= loadSpans[i].From && at <= loadSpans[i].To) Console.WriteLine($"jit load-frame {i} thread {th}: {name}");
        }
        Console.WriteLine($"levels={levels}");
        Console.WriteLine($"frames={frames}");
        Console.WriteLine($"play_frames={played}");
        Console.WriteLine(FormattableString.Invariant($"frames_per_second={(total <= 0 ? 0 : played / (total / 1000.0)):F0}"));
        Console.WriteLine(FormattableString.Invariant($"p90_frame_ms={p90:F1}"));
        kinds.Print();
        Console.WriteLine($"first_load_ms={Join(loads)}");
        Console.WriteLine(FormattableString.Invariant($"first_load_max_ms={(loads.Count == 0 ? 0 : loads.Max()):F1}"));
        Console.WriteLine($"load_frame_max_ms={Join(hitches)}");
        Console.WriteLine($"cover_frames={string.Join(',', covers)}");
        Console.WriteLine($"gpu_meshes={string.Join(',', meshes)}");
        Console.WriteLine(FormattableString.Invariant($"gc_total={GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} play_gc_frames={playGcFrames} ({playGcMs:F0} ms) pause_total={GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms"));
        return 0;
    }

    private static void Trim<T>(List<T> list, int count)
    {
        if (list.Count > count) list.RemoveRange(count, list.Count - count);
    }

    private static double Tick(GameRuntime game, TimedRenderer renderer)
    {
        long t0 = Stopwatch.GetTimestamp();
        renderer.Begin(t0);
        Raylib.BeginDrawing();
        game.Tick(Frame, renderer);
        Raylib.EndDrawing();
        long t1 = Stopwatch.GetTimestamp();
        renderer.End(t1);
        return Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
    }

    /// <summary>The scene renderer, timed: the game's part of a frame before the draw, and the draw.</summary>
    private sealed class TimedRenderer(SceneRenderer inner) : IFrameRenderer
    {
        private long _begin, _drawn;

        public double UpdateMs { get; private set; }
        public double DrawMs { get; private set; }

        public void Begin(long at) => _begin = _drawn = at;

        public void Render(GameRuntime runtime)
        {
            _drawn = Stopwatch.GetTimestamp();
            UpdateMs = Stopwatch.GetElapsedTime(_begin, _drawn).TotalMilliseconds;
            inner.Render(runtime);
        }

        public void End(long at) => DrawMs = Stopwatch.GetElapsedTime(_drawn, at).TotalMilliseconds;
    }

    private static string Join(List<double> values)
    {
        var parts = new string[values.Count];
        for (int i = 0; i < values.Count; i++) parts[i] = values[i].ToString("F1", CultureInfo.InvariantCulture);
        return string.Join(",", parts);
    }
}
