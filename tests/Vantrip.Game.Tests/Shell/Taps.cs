using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Pointer;
using Vantrip.Engine.UI;

namespace Vantrip.Game.Tests.Shell;

/// <summary>Taps interface objects of a running game with a hand-moved pointer.</summary>
internal static class Taps
{
    /// <summary>Presses at the centre of the object's rectangle, runs a frame, releases, runs a frame.</summary>
    public static void Tap(this GameRuntime game, ManualPointer pointer, GameObject target)
    {
        Vector2 at = ScreenCentre(game, target.GetComponent<RectTransform>()!);
        pointer.Press(at.X, at.Y);
        game.Tick(1f / 60f);
        pointer.Release();
        game.Tick(1f / 60f);
    }

    /// <summary>The screen point (top-left origin) of a rectangle's centre.</summary>
    public static Vector2 ScreenCentre(GameRuntime game, RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        Vector3 mid = (c[0] + c[2]) * 0.5f;
        return new Vector2(mid.X, game.ScreenHeight - mid.Y);
    }
}
