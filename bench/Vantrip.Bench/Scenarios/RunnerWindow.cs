using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Vantrip.Desktop.Rendering;
using Vantrip.Desktop.UI;
using Vantrip.Engine.Core;
using Vantrip.Game;
using Vantrip.Game.Ads;
using Vantrip.Game.Shell;

namespace Vantrip.Bench.Scenarios;

/// <summary>
/// <c>runner --window [levels]</c>: the runner played by the autoplay pilot with the ads on in a real window (run
/// it under xvfb-run), each level met for the first time, as a player meets it. For every level it times the
/// first load — the frame that builds the level and the frame that first draws it (where its meshes and
/// pictures go to the GPU) — and counts the GPU meshes the renderer holds when the level starts, so a count
/// that keeps growing from level to level shows. Prints <c>first_load_ms</c> per level, their
/// <c>first_load_max_ms</c>, <c>gpu_meshes</c> per level and the frames per second of the whole run.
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
        using var renderer = new SceneRenderer();
        using var painter = new UiPainter();
        painter.AttachTo(renderer);
        renderer.LabelFonts = () => painter.LoadedFonts;

        // The splash runs its course as in real play (the app-open ad closes by itself in an unattended run).

        var loads = new List<double>();
        var meshes = new List<int>();
        MainScene? main = null;
        double pendingLoad = -1;
        long frames = 0;
        long start = Stopwatch.GetTimestamp();
        for (int f = 0; f < MaxFramesPerLevel * levels; f++)
        {
            double ms = Tick(game, renderer);
            frames++;
            if (pendingLoad >= 0)
            {
                loads.Add(pendingLoad + ms); // the frame that built the level and the one that first drew it
                meshes.Add(renderer.GpuMeshes);
                pendingLoad = -1;
            }
            if (main == null || main.IsDestroyed)
            {
                MainScene? fresh = EngineObject.FindObjectOfType<MainScene>();
                if (fresh != null && !ReferenceEquals(fresh, main))
                {
                    main = fresh;
                    pendingLoad = ms;
                }
            }
            if ((Profile.Instance?.Level ?? 0) > levels) break;
        }
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        if ((Profile.Instance?.Level ?? 0) <= levels)
        {
            Console.Error.WriteLine($"the pilot did not get through the levels: stopped at level {Profile.Instance?.Level}");
            return 1;
        }
        // The last load is the level after the ones played: its figures belong to no level here.
        if (loads.Count > levels)
        {
            loads.RemoveRange(levels, loads.Count - levels);
            meshes.RemoveRange(levels, meshes.Count - levels);
        }
        Console.WriteLine($"levels={levels}");
        Console.WriteLine($"frames={frames}");
        Console.WriteLine(FormattableString.Invariant($"frames_per_second={frames / seconds:F0}"));
        Console.WriteLine($"first_load_ms={Join(loads)}");
        Console.WriteLine(FormattableString.Invariant($"first_load_max_ms={(loads.Count == 0 ? 0 : loads.Max()):F1}"));
        Console.WriteLine($"gpu_meshes={string.Join(',', meshes)}");
        return 0;
    }

    private static double Tick(GameRuntime game, SceneRenderer renderer)
    {
        long t0 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        game.Tick(Frame, renderer);
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    private static string Join(List<double> values)
    {
        var parts = new string[values.Count];
        for (int i = 0; i < values.Count; i++) parts[i] = values[i].ToString("F1", CultureInfo.InvariantCulture);
        return string.Join(",", parts);
    }
}
