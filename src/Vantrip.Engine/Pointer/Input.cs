using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Pointer;

/// <summary>
/// The pointer of the game running on this thread (<see cref="GameRuntime.Input"/>), as snapshotted at the
/// start of the frame; see <see cref="PointerState"/>. Screen pixels, origin top-left, y down.
/// </summary>
public static class Input
{
    private static PointerState P => GameRuntime.Current.Input;

    /// <inheritdoc cref="PointerState.GetMouseButton"/>
    public static bool GetMouseButton(int button) => P.GetMouseButton(button);
    /// <inheritdoc cref="PointerState.GetMouseButtonDown"/>
    public static bool GetMouseButtonDown(int button) => P.GetMouseButtonDown(button);
    /// <inheritdoc cref="PointerState.GetMouseButtonUp"/>
    public static bool GetMouseButtonUp(int button) => P.GetMouseButtonUp(button);
    /// <inheritdoc cref="PointerState.mousePosition"/>
    public static Vector3 mousePosition => P.mousePosition;
    /// <inheritdoc cref="PointerState.touchCount"/>
    public static int touchCount => P.touchCount;
    /// <inheritdoc cref="PointerState.GetTouch"/>
    public static Touch GetTouch(int index) => P.GetTouch(index);
}
