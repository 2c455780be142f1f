using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Vantrip.Desktop.Rendering;
using Vantrip.Desktop.UI;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Rendering;
using Vantrip.Engine.UI;
using Vantrip.Game.Content.Gallery;
using Vantrip.Game.Content.People;
using EColor = Vantrip.Engine.Rendering.Color;

namespace Vantrip.Bench.Scenarios;

/// <summary>
/// Drawing in a real window (run it under xvfb-run): 300 lit mesh objects, 6 people and a full interface (the
/// interface showroom: counters, level bar, buttons, bars, slider, text field, cards, dials and every picture),
/// 600 frames through the game's renderer (a whole game frame: updates, poses, drawing), interleaved in blocks
/// with a bare raylib loop (<see cref="BareLoop"/>) doing the same work — the sky, the same meshes with the same
/// matrices at the same detail, lit by the same sun, the round shadows — so the two frame times come from the
/// same run and their ratio is fair. The interface is drawn by the same painter after both loops' 3D world, and
/// by default one of its labels moves every frame in both loops, as real play's interface changes nearly every
/// frame; <c>--still-interface</c> leaves it still. Either way the graphics that stay the same are laid over
/// from a kept picture and only the changing ones are drawn live (<c>interface_frames_reused</c>,
/// <c>interface_picture_redraws</c>, the live and still graphics of the last frame, and the time per frame spent
/// telling them apart, <c>interface_split_us_per_frame</c>). Prints our frames per second (median block), <c>p90_frame_ms</c> (the
/// 90th-percentile frame of ours), the bytes the main thread allocated per frame of ours, the bare loop's frames
/// per second, their ratio, every block's time, both loops' draw calls and triangles, and the interface's figures.
/// With <c>--no-interface</c> only the 3D world is drawn.
/// </summary>
public static class RenderScenario
{
    private const int Frames = 600;
    private const int Blocks = 6;
    private const int WarmFrames = 60, BareWarmFrames = 30;

    public static unsafe int Run(string[] args)
    {
        NativeHeap.KeepFreedMemory(); // as the game's window does
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Vantrip 3D bench");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("render: no window could be opened; run under xvfb-run -a");
            return 1;
        }
        Raylib.SetTargetFPS(0);
        using var game = new GameRuntime();
        using GameRuntime.EnterScope _ = game.Enter();
        bool ui = Array.IndexOf(args, "--no-interface") < 0;
        bool changing = Array.IndexOf(args, "--still-interface") < 0;
        Wiggle? wiggle = Build(ui, changing);
        var renderer = new SceneRenderer();
        var painter = new UiPainter();
        painter.AttachTo(renderer);
        renderer.LabelFonts = () => painter.LoadedFonts;
        EventSystem events = game.GetSystem<EventSystem>();
        var raw = new BareLoop(game)
        {
            Overlay = painter.DrawOverlay,
            // The bare loop runs no game frame: it moves the label and lays the interface out itself.
            EachFrame = wiggle is null ? null : () =>
            {
                wiggle.Step();
                events.UpdateCanvases();
            },
        };

        for (int i = 0; i < WarmFrames; i++) Frame(game, renderer);
        raw.Prepare();
        for (int i = 0; i < BareWarmFrames; i++) raw.Frame();
        GC.Collect();

        int per = Frames / Blocks;
        var ours = new double[Blocks];
        var bare = new double[Blocks];
        var each = new double[Frames];
        long bytes = 0;
        for (int b = 0; b < Blocks; b++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            for (int i = 0; i < per; i++)
            {
                long f0 = Stopwatch.GetTimestamp();
                Frame(game, renderer);
                each[b * per + i] = Stopwatch.GetElapsedTime(f0).TotalMilliseconds;
            }
            ours[b] = Stopwatch.GetElapsedTime(t0).TotalSeconds / per;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            t0 = Stopwatch.GetTimestamp();
            for (int i = 0; i < per; i++) raw.Frame();
            bare[b] = Stopwatch.GetElapsedTime(t0).TotalSeconds / per;
        }
        int uiCalls = painter.DrawCalls;
        long reused = painter.OverlayReused, redrawn = painter.OverlayRedrawn;
        int liveGraphics = painter.OverlayLiveGraphics, stillGraphics = painter.OverlayStillGraphics;
        int picturePixels = painter.OverlayPicturePixels;
        double splitUs = painter.OverlaySplitTicks * 1e6 / Stopwatch.Frequency / (WarmFrames + BareWarmFrames + 2 * Frames);
        raw.Dispose();
        painter.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
        double mo = Median(ours), mb = Median(bare);
        Console.WriteLine($"frames_per_second={1.0 / mo:F0}");
        Array.Sort(each);
        Console.WriteLine(FormattableString.Invariant($"p90_frame_ms={each[(int)(Frames * 0.9)]:F2}"));
        Console.WriteLine($"bytes_per_frame={bytes / Frames}");
        Console.WriteLine($"raw_raylib_frames_per_second={1.0 / mb:F0}");
        Console.WriteLine($"frame_time_ratio={mo / mb:F2}");
        Console.WriteLine($"block_ms={Milliseconds(ours)}");
        Console.WriteLine($"raw_raylib_block_ms={Milliseconds(bare)}");
        Console.WriteLine($"draw_calls={renderer.DrawCalls}");
        Console.WriteLine($"culled={renderer.Culled}");
        Console.WriteLine($"raw_raylib_draw_calls={raw.DrawCalls}");
        Console.WriteLine($"triangles={renderer.Triangles}");
        Console.WriteLine($"raw_raylib_triangles={raw.Triangles}");
        Console.WriteLine($"interface_draw_calls={uiCalls}");
        Console.WriteLine($"interface_frames_reused={reused}");
        Console.WriteLine($"interface_picture_redraws={redrawn}");
        Console.WriteLine($"interface_live_graphics={liveGraphics}");
        Console.WriteLine($"interface_still_graphics={stillGraphics}");
        Console.WriteLine(FormattableString.Invariant($"interface_picture_share={picturePixels / (540.0 * 960.0):F2}"));
        Console.WriteLine(FormattableString.Invariant($"interface_split_us_per_frame={splitUs:F1}"));
        Console.WriteLine($"interface_graphics={(ui ? Graphics(game) : 0)}");
        return 0;
    }

    private static void Frame(GameRuntime game, SceneRenderer renderer)
    {
        Raylib.BeginDrawing();
        game.Tick(1f / 60f, renderer);
        Raylib.EndDrawing();
    }

    private static Wiggle? Build(bool ui, bool changing)
    {
        Wiggle? wiggle = null;
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 9f, -9f);
        cam.transform.LookAt(new Vector3(0f, 0f, 8f));
        new GameObject("Sun").AddComponent<Light>().transform.rotation = QuaternionEx.Euler(50f, -30f, 0f);
        PrimitiveType[] kinds = [PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Cylinder];
        for (int i = 0; i < 300; i++)
        {
            var c = new EColor(0.5f + (i % 5) * 0.1f, 0.6f + (i % 3) * 0.1f, 0.9f - (i % 4) * 0.1f);
            GameObject go = Primitives.Create(kinds[i % 3], "Block", null, c);
            go.transform.position = new Vector3((i % 15 - 7) * 0.9f, 0.3f, i / 15 * 1.1f);
            go.transform.localScale = new Vector3(0.6f);
        }
        if (ui)
        {
            Canvas canvas = UiFactory.CreateCanvas("Bench Interface");
            InterfaceGallery.BuildWidgets(canvas.transform);
            if (changing) wiggle = canvas.GetComponentInChildren<Text>()!.gameObject.AddComponent<Wiggle>();
        }
        for (int i = 0; i < 6; i++)
        {
            PersonRig rig = PersonBuilder.Build(PersonLooks.Get(i * 3));
            rig.transform.position = new Vector3((i - 2.5f) * 1.2f, 0.6f, 2f);
            rig.GetComponent<ProceduralPose>()!.state = "Run";
            rig.Fatness = i * 20f;
        }
        return wiggle;
    }

    /// <summary>Moves its label a pixel to and fro every frame, so the interface is never the same twice.</summary>
    private sealed class Wiggle : MonoBehaviour
    {
        private int _frame;

        protected override void Update() => Step();

        public void Step()
        {
            RectTransform rt = GetComponent<RectTransform>()!;
            rt.anchoredPosition += new Vector2((_frame++ & 1) == 0 ? 1f : -1f, 0f);
        }
    }

    /// <summary>Images and texts on the interface's canvases.</summary>
    private static int Graphics(GameRuntime game)
    {
        var list = new List<GraphicEntry>();
        var canvases = new List<Canvas>();
        EventSystem es = game.GetSystem<EventSystem>();
        es.GetRootCanvases(RenderMode.ScreenSpaceOverlay, canvases);
        foreach (Canvas c in canvases) es.CollectGraphics(c, list);
        return list.Count;
    }

    private static string Milliseconds(double[] v)
    {
        var parts = new string[v.Length];
        for (int i = 0; i < v.Length; i++) parts[i] = (v[i] * 1000).ToString("F1", System.Globalization.CultureInfo.InvariantCulture);
        return string.Join(",", parts);
    }

    private static double Median(double[] v)
    {
        double[] s = (double[])v.Clone();
        Array.Sort(s);
        return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) * 0.5;
    }
}
