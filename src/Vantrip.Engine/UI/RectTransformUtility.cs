using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.UI;

/// <summary>
/// Conversions between the pointer's space and interface space. Three spaces meet here:
/// <list type="bullet">
/// <item><b>pointer space</b>: window pixels, origin top-left, y down — what <c>Input.mousePosition</c>, touches and
/// <see cref="PointerEventData"/> report (the parameters named <c>screenPoint</c> or <c>pointer</c>);</item>
/// <item><b>overlay world space</b>: window pixels, origin lower-left, y up — where overlay interface objects sit,
/// so <c>world = (x, screenHeight − y)</c>;</item>
/// <item><b>canvas space</b>: units of the canvas's reference (1080×1920 for the game's canvases), origin at the
/// canvas's centre, y up — the local space of a root canvas, and so the anchored position of a centre-anchored
/// child of it.</item>
/// </list>
/// Widgets that follow the finger (sliders, scroll views, the joystick) convert with these and nothing else.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>
    /// A pointer-space point as a point of <paramref name="canvas"/>'s space (see the class notes): place a
    /// centre-anchored child of the canvas at this anchored position and it sits under the pointer. Worked out
    /// from the window size and the canvas's scale, so it holds before the canvas's first layout too.
    /// </summary>
    public static Vector2 PointerToCanvas(Canvas canvas, Vector2 pointer)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        GameRuntime runtime = canvas.Runtime;
        float scale = ScaleOf(canvas, runtime);
        return new Vector2((pointer.X - runtime.ScreenWidth * 0.5f) / scale, (runtime.ScreenHeight * 0.5f - pointer.Y) / scale);
    }

    /// <summary>A point of <paramref name="canvas"/>'s space as a pointer-space point; the inverse of <see cref="PointerToCanvas"/>.</summary>
    public static Vector2 CanvasToPointer(Canvas canvas, Vector2 canvasPoint)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        GameRuntime runtime = canvas.Runtime;
        float scale = ScaleOf(canvas, runtime);
        return new Vector2(runtime.ScreenWidth * 0.5f + canvasPoint.X * scale, runtime.ScreenHeight * 0.5f - canvasPoint.Y * scale);
    }

    private static float ScaleOf(Canvas canvas, GameRuntime runtime)
    {
        Canvas root = canvas.rootCanvas;
        CanvasScaler? scaler = root.GetComponent<CanvasScaler>();
        float scale = scaler is not null && scaler.enabled
            ? scaler.ComputeScaleFactor(runtime.ScreenWidth, runtime.ScreenHeight)
            : root.scaleFactor;
        return scale > 0f && float.IsFinite(scale) ? scale : 1f;
    }

    /// <summary>A pointer-space point as a point of overlay world space (z = 0).</summary>
    public static Vector3 ScreenToOverlayWorld(Vector2 screenPoint) =>
        new(screenPoint.X, GameRuntime.Current.ScreenHeight - screenPoint.Y, 0f);

    /// <summary>A point of overlay world space as a pointer-space point.</summary>
    public static Vector2 OverlayWorldToScreen(Vector3 world) =>
        new(world.X, GameRuntime.Current.ScreenHeight - world.Y);

    /// <summary>
    /// The pointer-space point in the local space of <paramref name="rect"/> (canvas units, the pivot at the
    /// origin, y up). False when the
    /// rectangle is not on an overlay canvas, so no point of the screen maps to it.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = default;
        if (!OnOverlay(rect)) return false;
        Vector3 world = new(screenPoint.X, rect.Runtime.ScreenHeight - screenPoint.Y, 0f);
        Vector3 local = rect.transform.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>The pointer-space point as an overlay world point in the plane of <paramref name="rect"/>'s canvas.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector3 worldPoint)
    {
        worldPoint = default;
        if (!OnOverlay(rect)) return false;
        worldPoint = new Vector3(screenPoint.X, rect.Runtime.ScreenHeight - screenPoint.Y, 0f);
        return true;
    }

    /// <summary>True when the pointer-space point lies inside the rectangle (overlay canvases only).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out Vector2 local) && rect.rect.Contains(local);

    private static bool OnOverlay(RectTransform rect)
    {
        for (Transform? t = rect.transform; t is not null; t = t.parent)
        {
            Canvas? c = t.gameObject.GetComponent<Canvas>();
            if (c is not null && c.isActiveAndEnabled && c.isRootCanvas) return c.renderMode == RenderMode.ScreenSpaceOverlay;
        }
        return false;
    }
}
