using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.UI;

/// <summary>
/// Conversions between screen points (pixels, origin top-left, y down, as the pointer reports them) and
/// interface space. For overlay canvases the world space of interface objects is screen pixels with the origin
/// at the lower-left corner and y up, so <c>world = (x, screenHeight − y)</c>.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>A screen point as a world point of overlay interface space (z = 0).</summary>
    public static Vector3 ScreenToOverlayWorld(Vector2 screenPoint) =>
        new(screenPoint.X, GameRuntime.Current.ScreenHeight - screenPoint.Y, 0f);

    /// <summary>A world point of overlay interface space as a screen point.</summary>
    public static Vector2 OverlayWorldToScreen(Vector3 world) =>
        new(world.X, GameRuntime.Current.ScreenHeight - world.Y);

    /// <summary>
    /// The screen point in the local space of <paramref name="rect"/> (the pivot at the origin). False when the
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

    /// <summary>The screen point as a world point in the plane of <paramref name="rect"/>'s overlay canvas.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector3 worldPoint)
    {
        worldPoint = default;
        if (!OnOverlay(rect)) return false;
        worldPoint = new Vector3(screenPoint.X, rect.Runtime.ScreenHeight - screenPoint.Y, 0f);
        return true;
    }

    /// <summary>True when the screen point lies inside the rectangle (overlay canvases only).</summary>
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
