using System.Numerics;
using Raylib_cs;
using Vantrip.Desktop.Rendering;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Content.People;
using Camera = Vantrip.Engine.Rendering.Camera;
using Mesh = Vantrip.Engine.Rendering.Mesh;

namespace Vantrip.Desktop.Tests.Rendering;

[Collection(DisplayCollection.Name)]
public sealed class CoverBetweenScenesTests
{
    [DisplayFact]
    public void ANewWorldAfterTheCoverIsBuiltUnderItAndShowsWholeAsTheCoverClears()
    {
        using TestWindow window = TestWindow.Open();
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false });
        using var _ = game.Enter();
        // The old scene goes: the frames in between paint the cover.
        SceneGone(window, game);
        Image cover = window.RunAndCapture(game);

        // The new world comes up in one frame, with meshes of its own and a girl far off, drawn simpler.
        MakeCamera();
        int before = window.Renderer.GpuMeshes;
        var boxes = new GameObject[60];
        for (int i = 0; i < boxes.Length; i++) boxes[i] = Box($"Piece {i}", new Vector3(i % 10 - 4.5f, i / 10 - 2.5f, 12f));
        PersonRig far = PersonBuilder.Build(PersonLooks.Get(2), null, "Far girl");
        far.transform.position = new Vector3(2f, -1f, 40f);
        Image built = window.RunAndCapture(game);
        Assert.True(window.Renderer.CoverHeld, "the frame that built the world keeps the cover");
        Assert.True(Same(cover, built), "the held frame shows the cover");

        int held = 1, sentBefore, compiledBefore;
        Image first = default;
        while (true)
        {
            if (first.Width != 0) Raylib.UnloadImage(first);
            sentBefore = window.Renderer.GpuUploads;
            compiledBefore = window.Renderer.LitVariantsCompiled;
            first = window.RunAndCapture(game);
            if (!window.Renderer.CoverHeld) break;
            Assert.True(++held < SceneRenderer.MaxHoldFrames, "the cover does not stay for ever");
        }
        // The first frame that draws the world draws all of it, under the cover at full strength, and has nothing
        // left to send or compile: the held frames sent it all, the girl's simpler copy too, and rehearsed it.
        Assert.Equal(sentBefore, window.Renderer.GpuUploads);
        Assert.Equal(compiledBefore, window.Renderer.LitVariantsCompiled);
        Assert.True(window.Renderer.GpuMeshes >= before + boxes.Length);
        Assert.True(Same(cover, first), "the world's first frame is still covered");

        window.Run(game, SceneRenderer.FadeFrames);
        Image cleared = window.RunAndCapture(game);
        Image steady = window.RunAndCapture(game);
        Assert.False(Same(cover, cleared), "the cover has cleared");
        Assert.True(Same(steady, cleared), "nothing changes once it has cleared");
        foreach (Image i in new[] { cover, built, first, cleared, steady }) Raylib.UnloadImage(i);
    }

    [DisplayFact]
    public void AWindowThatOpensOnTheCoverShowsItFirstAndBringsItsFirstWorldUpUnderIt()
    {
        using TestWindow window = TestWindow.Open(opensOnCover: true);
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false });
        using var _ = game.Enter();
        new GameObject("Sun").AddComponent<Light>().transform.rotation = QuaternionEx.Euler(50f, -30f, 0f);
        GameObject camera = MakeCamera();
        for (int i = 0; i < 12; i++) Box($"Piece {i}", new Vector3(i % 4 - 1.5f, i / 4 - 1f, 10f));

        // The very first frame paints the cover and sends nothing of the world.
        Image first = window.RunAndCapture(game);
        Assert.True(window.Renderer.CoverHeld, "the first frame shows the cover");
        Assert.Equal(0, window.Renderer.GpuMeshes);
        for (int held = 0; window.Renderer.CoverHeld; held++)
        {
            Assert.True(held < SceneRenderer.MaxHoldFrames, "the cover does not stay for ever");
            window.Run(game, 1);
        }
        Assert.Equal(12, window.Renderer.GpuMeshes);
        window.Run(game, SceneRenderer.FadeFrames);
        Image cleared = window.RunAndCapture(game);
        Assert.False(Same(first, cleared), "the world shows once the cover has cleared");

        // What it opened on is the cover the frames between scenes paint.
        EngineObject.Destroy(camera);
        window.Run(game, 1);
        Image between = window.RunAndCapture(game);
        Assert.True(Same(first, between), "the window opened on the game's cover");
        foreach (Image i in new[] { first, cleared, between }) Raylib.UnloadImage(i);
    }

    [DisplayFact]
    public void APortraitAskedForByTheBuildIsDrawnBeforeTheCoverClears()
    {
        using TestWindow window = TestWindow.Open();
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false });
        using var _ = game.Enter();
        SceneGone(window, game);

        // The building frame leaves the portrait for the frames held after it; it is drawn before anything shows.
        MakeCamera();
        Box("Piece", new Vector3(0f, 0f, 8f));
        var card = new Engine.Rendering.Texture2D("card", 96, 120);
        PortraitRequest request = PersonPortrait.Render(PersonLooks.Get(4), card, circle: false)!;
        window.Run(game, 1);
        Assert.True(window.Renderer.CoverHeld);
        for (int held = 0; window.Renderer.CoverHeld; held++)
        {
            Assert.True(held < SceneRenderer.MaxHoldFrames, "the cover does not stay for ever");
            window.Run(game, 1);
        }
        Assert.True(request.done, "the portrait is drawn by the time the world shows");
    }

    [DisplayFact]
    public void ACameraSwitchedForAnotherStillOnShowsAtOnce()
    {
        using TestWindow window = TestWindow.Open();
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false });
        using var _ = game.Enter();
        GameObject runner = MakeCamera();
        GameObject gym = MakeCamera();
        gym.SetActive(false);
        Box("Piece", new Vector3(0f, 0f, 8f));
        window.Run(game, 2);

        // A mode switch turns one camera off and another on: nothing was destroyed, so no cover.
        runner.SetActive(false);
        gym.SetActive(true);
        window.Run(game, 1);
        Assert.False(window.Renderer.CoverHeld);
    }

    // A lit scene with a camera shows, then its camera goes, as when a scene is unloaded, and a frame passes.
    private static void SceneGone(TestWindow window, GameRuntime game)
    {
        new GameObject("Sun").AddComponent<Light>().transform.rotation = QuaternionEx.Euler(50f, -30f, 0f);
        GameObject oldCamera = MakeCamera();
        window.Run(game, 2);
        EngineObject.Destroy(oldCamera);
        window.Run(game, 1);
    }

    private static GameObject MakeCamera()
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        Camera c = cam.AddComponent<Camera>();
        c.clearFlags = CameraClearFlags.SolidColor;
        c.backgroundColor = new Engine.Rendering.Color(0.2f, 0.3f, 0.4f);
        return cam;
    }

    private static GameObject Box(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.transform.localScale = new Vector3(0.8f, 0.8f, 0.8f);
        Mesh copy = Primitives.GetMesh(PrimitiveType.Cube);
        var mesh = new Mesh(name) { vertices = (Vector3[])copy.vertices.Clone(), triangles = (int[])copy.triangles.Clone() };
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>();
        return go;
    }

    // The two pictures agree on a grid of points across the screen.
    private static bool Same(Image a, Image b)
    {
        for (int y = 8; y < a.Height; y += 24)
            for (int x = 8; x < a.Width; x += 24)
            {
                Raylib_cs.Color p = Raylib.GetImageColor(a, x, y), q = Raylib.GetImageColor(b, x, y);
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 12) return false;
            }
        return true;
    }
}
