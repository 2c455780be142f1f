using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Vantrip.Desktop.Rendering;
using Vantrip.Desktop.UI;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Rendering;
using Vantrip.Engine.UI;
using Vantrip.Game.Content.People;
using Vantrip.Game.Content.Skins;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Bench.Scenarios;

/// <summary>
/// Opening the shop in a real window (run it under xvfb-run): a small world (six running people under a sun)
/// with the worn skin's record loaded before (as the level loads it) and, in one frame, the other 17 loaded and
/// all 18 shown on a canvas (card and icon each), as the shop does. The records' pictures are then drawn from
/// the girl on the GPU a few pictures per frame. For each number of pictures per frame (all 36 at once, 6, 2,
/// and 1 — the game's setting) it prints the time the records took to make (their pictures drawn in code, or
/// copied once drawn ahead), the frames until every picture was in, the first of them (it also lays out and
/// uploads the new cards), the records and the first frame together (what the game's frame that opens the shop
/// does), the slowest of the rest, the mean of all, and the slowest of the 120 frames after, while the cards
/// settle into the interface's kept picture, next to the steady frame time before the shop opened. Every run is
/// a fresh game with a fresh renderer.
/// </summary>
public static class PortraitsScenario
{
    private static readonly int[] PerFrame = [36, 6, 2, 1];

    /// <summary>Frames measured after the last picture is in, while the shop's cards settle.</summary>
    private const int AfterFrames = 120;

    public static int Run(string[] args)
    {
        NativeHeap.KeepFreedMemory();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Vantrip 3D bench");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("portraits: no window could be opened; run under xvfb-run -a");
            return 1;
        }
        Raylib.SetTargetFPS(0);
        // A first run that is thrown away, so shader compiles and first uploads count for no setting.
        Measure(3, print: false);
        foreach (int n in PerFrame) Measure(n, print: true);
        Raylib.CloseWindow();
        return 0;
    }

    private static void Measure(int perFrame, bool print)
    {
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false });
        using GameRuntime.EnterScope _ = game.Enter();
        using var renderer = new SceneRenderer();
        using var painter = new UiPainter();
        painter.AttachTo(renderer);
        BuildWorld();
        SkinCatalog.Register(game.Resources);
        SkinPortraits portraits = game.GetSystem<SkinPortraits>();
        game.GetSystem<RenderWorld>().PortraitsPerFrame = perFrame;
        Canvas canvas = UiFactory.CreateCanvas("Shop");

        // The worn skin's record comes with the level, as in the game (its pictures are drawn while it warms up).
        var records = new GirlSkinDataAsset[SkinTable.Count];
        records[0] = game.Resources.Load<GirlSkinDataAsset>(SkinCatalog.PathOf(0))!;
        const int warm = 60;
        for (int i = 0; i < warm; i++) Frame(game, renderer);
        long t0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < warm; i++) Frame(game, renderer);
        double steady = Stopwatch.GetElapsedTime(t0).TotalMilliseconds / warm;

        t0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < records.Length; i++)
        {
            records[i] ??= game.Resources.Load<GirlSkinDataAsset>(SkinCatalog.PathOf(i))!;
            var at = new Vector2((i % 6 - 2.5f) * 170f, 600f - i / 6 * 330f);
            UiFactory.CreateImage("Card " + i, canvas.transform, records[i].skinImage, at, new Vector2(150f, 188f));
            UiFactory.CreateImage("Icon " + i, canvas.transform, records[i].skinIcon, at - new Vector2(0f, 150f), new Vector2(100f, 100f));
        }
        double load = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;

        int frames = 0;
        double first = 0, worst = 0, total = 0;
        while (portraits.Pending > 0 && frames < 600)
        {
            t0 = Stopwatch.GetTimestamp();
            Frame(game, renderer);
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (frames == 0) first = ms;
            else worst = Math.Max(worst, ms);
            total += ms;
            frames++;
        }
        // The frames after: the cards settle and go into the interface's kept picture.
        double after = 0;
        for (int i = 0; i < AfterFrames; i++)
        {
            t0 = Stopwatch.GetTimestamp();
            Frame(game, renderer);
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            after = Math.Max(after, ms);
        }
        if (!print) return;
        string key = "pictures_per_frame_" + perFrame.ToString(CultureInfo.InvariantCulture);
        Console.WriteLine($"{key}_steady_frame_ms={F(steady)}");
        Console.WriteLine($"{key}_records_made_ms={F(load)}");
        Console.WriteLine($"{key}_frames_until_all_in={frames}");
        Console.WriteLine($"{key}_first_frame_ms={F(first)}");
        Console.WriteLine($"{key}_opening_frame_ms={F(load + first)}");
        Console.WriteLine($"{key}_slowest_later_frame_ms={F(worst)}");
        Console.WriteLine($"{key}_mean_frame_ms={F(frames == 0 ? 0 : total / frames)}");
        Console.WriteLine($"{key}_slowest_frame_after_ms={F(after)}");
    }

    private static void Frame(GameRuntime game, SceneRenderer renderer)
    {
        Raylib.BeginDrawing();
        game.Tick(1f / 60f, renderer);
        Raylib.EndDrawing();
    }

    private static void BuildWorld()
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 5f, -7f);
        cam.transform.LookAt(new Vector3(0f, 0.8f, 2f));
        new GameObject("Sun").AddComponent<Light>().transform.rotation = QuaternionEx.Euler(50f, -30f, 0f);
        for (int i = 0; i < 6; i++)
        {
            PersonRig rig = PersonBuilder.Build(PersonLooks.Get(i * 3));
            rig.transform.position = new Vector3((i - 2.5f) * 1.2f, 0f, 2f);
            rig.GetComponent<ProceduralPose>()!.state = "Run";
        }
    }

    private static string F(double v) => v.ToString("F1", CultureInfo.InvariantCulture);
}
