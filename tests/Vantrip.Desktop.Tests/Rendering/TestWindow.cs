using Raylib_cs;
using Vantrip.Desktop.Rendering;
using Vantrip.Desktop.UI;
using Vantrip.Engine.Core;

namespace Vantrip.Desktop.Tests.Rendering;

/// <summary>A small real window with the game's renderer, for drawing a test game frame by frame.</summary>
public sealed class TestWindow : IDisposable
{
    private readonly UiPainter? _painter;

    private TestWindow(SceneRenderer renderer, UiPainter? painter)
    {
        Renderer = renderer;
        _painter = painter;
    }

    public SceneRenderer Renderer { get; }

    /// <param name="withInterface">Also draw the game's interface over the world, as the game's window does.</param>
    /// <param name="opensOnCover">Open on the cover, as the game's window does.</param>
    public static TestWindow Open(int width = 270, int height = 480, bool withInterface = false, bool opensOnCover = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        DesktopHost.OpenWindow(width, height, "Vantrip 3D test");
        Assert.True(Raylib.IsWindowReady(), "a window could be opened");
        var renderer = new SceneRenderer { OpensOnCover = opensOnCover };
        UiPainter? painter = null;
        if (withInterface)
        {
            painter = new UiPainter();
            painter.AttachTo(renderer);
        }
        return new TestWindow(renderer, painter);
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

    /// <summary>Ticks and draws one frame and returns what it put on the screen (the caller unloads it).</summary>
    public Image RunAndCapture(GameRuntime game)
    {
        Raylib.BeginDrawing();
        game.Tick(1f / 60f, Renderer);
        Image shot = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        return shot;
    }

    /// <summary>
    /// Draws the game as it stands again, without a tick (the same state as the last frame), and returns what
    /// that put on the screen (the caller unloads it).
    /// </summary>
    public Image RedrawAndCapture(GameRuntime game)
    {
        Raylib.BeginDrawing();
        Renderer.Render(game);
        Image shot = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        return shot;
    }

    public void Dispose()
    {
        _painter?.Dispose();
        Renderer.Dispose();
        Raylib.CloseWindow();
    }
}
