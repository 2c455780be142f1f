using Raylib_cs;
using Vantrip.Desktop.Rendering;
using Vantrip.Engine.Core;

namespace Vantrip.Desktop.Tests.Rendering;

/// <summary>A small real window with the game's renderer, for drawing a test game frame by frame.</summary>
public sealed class TestWindow : IDisposable
{
    private TestWindow(SceneRenderer renderer) => Renderer = renderer;

    public SceneRenderer Renderer { get; }

    public static TestWindow Open(int width = 270, int height = 480)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Vantrip 3D test");
        Assert.True(Raylib.IsWindowReady(), "a window could be opened");
        return new TestWindow(new SceneRenderer());
    }

    /// <summary>Ticks and draws <paramref name="frames"/> frames of <paramref name="game"/>.</summary>
    public void Run(GameRuntime game, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            game.Tick(1f / 60f, Renderer);
            Raylib.EndDrawing();
        }
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Raylib.CloseWindow();
    }
}
