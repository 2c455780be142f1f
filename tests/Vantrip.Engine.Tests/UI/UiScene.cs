using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Pointer;
using Vantrip.Engine.UI;

namespace Vantrip.Engine.Tests.UI;

/// <summary>A running game with a reference-scaled overlay canvas and a hand-moved pointer.</summary>
internal sealed class UiScene : IDisposable
{
    private readonly GameRuntime.EnterScope _scope;

    public UiScene(int width = 540, int height = 960)
    {
        Pointer = new ManualPointer();
        Game = new GameRuntime(new GameRuntimeOptions { Pointer = Pointer, ScreenWidth = width, ScreenHeight = height });
        _scope = Game.Enter();
        Canvas = UiFactory.CreateCanvas("Canvas");
    }

    public GameRuntime Game { get; }
    public ManualPointer Pointer { get; }
    public Canvas Canvas { get; }
    public Transform Root => Canvas.transform;

    /// <summary>Presses at a screen point (top-left origin), runs a frame, releases, runs a frame.</summary>
    public void Tap(Vector2 screen)
    {
        Pointer.Press(screen.X, screen.Y);
        Game.Tick(1f / 60f);
        Pointer.Release();
        Game.Tick(1f / 60f);
    }

    /// <summary>The screen point (top-left origin) of a rectangle's centre.</summary>
    public Vector2 ScreenCentre(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        Vector3 mid = (c[0] + c[2]) * 0.5f;
        return new Vector2(mid.X, Game.ScreenHeight - mid.Y);
    }

    public void Dispose()
    {
        _scope.Dispose();
        Game.Dispose();
    }
}
