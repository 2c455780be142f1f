using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Vantrip.Desktop.Rendering;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Rendering;
using EColor = Vantrip.Engine.Rendering.Color;

namespace Vantrip.Bench.Scenarios;

/// <summary>
/// Many copies of one prop, in a real window (run it under xvfb-run): 1,000 and then 4,000 identical lit cubes
/// in view, each drawn by the game's renderer and by the bare raylib loop (<see cref="BareLoop"/>, instanced,
/// lit the same way) in alternating blocks. Both loops are first run for a few seconds so the JIT's tiering has
/// settled before anything is timed (a size timed first is otherwise slower than one timed later). Prints, at
/// each size, our frame time, the bare loop's and <c>ratio_N</c> = ours ÷ bare (the figure that is about us; the
/// raw growth from N to 4N is bound by the software rasteriser and printed as <c>growth_4n_over_n</c>).
/// <c>--shots DIR</c> also saves one frame of each loop at each size (<c>batching-N-ours.png</c>, <c>-bare.png</c>).
/// </summary>
public static class BatchingScenario
{
    private const int Blocks = 6;
    private const int PerBlock = 60;
    private static readonly int[] Sizes = [1000, 4000];

    public static int Run(string[] args)
    {
        NativeHeap.KeepFreedMemory();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Vantrip 3D bench");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("batching: no window could be opened; run under xvfb-run -a");
            return 1;
        }
        Raylib.SetTargetFPS(0);
        int shotsAt = Array.IndexOf(args, "--shots");
        string? shots = shotsAt >= 0 && shotsAt + 1 < args.Length ? args[shotsAt + 1] : null;
        var oursMs = new double[Sizes.Length];
        for (int s = 0; s < Sizes.Length; s++)
        {
            (double ours, double bare) = Measure(Sizes[s], shots);
            oursMs[s] = ours;
            string n = Sizes[s].ToString(CultureInfo.InvariantCulture);
            Console.WriteLine(FormattableString.Invariant($"frame_ms_{n}={ours:F2}"));
            Console.WriteLine(FormattableString.Invariant($"raw_raylib_frame_ms_{n}={bare:F2}"));
            Console.WriteLine(FormattableString.Invariant($"ratio_{n}={ours / bare:F2}"));
        }
        Console.WriteLine(FormattableString.Invariant($"growth_4n_over_n={oursMs[1] / oursMs[0]:F2}"));
        Raylib.CloseWindow();
        return 0;
    }

    private static (double Ours, double Bare) Measure(int count, string? shots)
    {
        using var game = new GameRuntime();
        using GameRuntime.EnterScope _ = game.Enter();
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        cam.transform.position = new Vector3(0f, side * 0.9f, -side * 0.35f);
        cam.transform.LookAt(new Vector3(0f, 0f, side * 0.3f));
        new GameObject("Sun").AddComponent<Light>().transform.rotation = QuaternionEx.Euler(50f, -30f, 0f);
        var tone = new EColor(0.9f, 0.7f, 0.4f);
        for (int i = 0; i < count; i++)
        {
            GameObject go = Primitives.Create(PrimitiveType.Cube, "Prop", null, tone);
            go.transform.position = new Vector3((i % side - side * 0.5f) * 0.6f, 0f, i / side * 0.6f);
            go.transform.localScale = new Vector3(0.4f);
        }
        using var renderer = new SceneRenderer();
        using var bare = new BareLoop(game);
        // Past the JIT's tiering before anything is timed.
        long warm = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(warm).TotalSeconds < 1.5) Frame(game, renderer);
        bare.Prepare();
        warm = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(warm).TotalSeconds < 1.5) bare.Frame();

        if (shots is not null) SaveShots(game, renderer, bare, Path.Combine(shots, $"batching-{count}"));

        var ours = new double[Blocks];
        var raw = new double[Blocks];
        for (int b = 0; b < Blocks; b++)
        {
            long t0 = Stopwatch.GetTimestamp();
            for (int i = 0; i < PerBlock; i++) Frame(game, renderer);
            ours[b] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds / PerBlock;
            t0 = Stopwatch.GetTimestamp();
            for (int i = 0; i < PerBlock; i++) bare.Frame();
            raw[b] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds / PerBlock;
        }
        Array.Sort(ours);
        Array.Sort(raw);
        return (ours[Blocks / 2], raw[Blocks / 2]);
    }

    // The last frame of each loop as a picture, to see that both draw the same thing.
    private static void SaveShots(GameRuntime game, SceneRenderer renderer, BareLoop bare, string stem)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(stem))!);
        Frame(game, renderer);
        Image ours = Raylib.LoadImageFromScreen();
        bare.Frame();
        Image raw = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(ours, stem + "-ours.png");
        Raylib.ExportImage(raw, stem + "-bare.png");
        Raylib.UnloadImage(ours);
        Raylib.UnloadImage(raw);
    }

    private static void Frame(GameRuntime game, SceneRenderer renderer)
    {
        Raylib.BeginDrawing();
        game.Tick(1f / 60f, renderer);
        Raylib.EndDrawing();
    }
}
