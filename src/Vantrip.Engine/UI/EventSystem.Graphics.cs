/*
 * Flattens canvas trees into lists of graphics in drawing order and hit-tests those lists from the
 * end. Raycast asks GetRootCanvases for the overlay canvases, then CollectGraphics for one canvas
 * at a time, so clicks follow drawing order. Collect carries alpha, blocking, clip and effect down
 * the tree as it recurses. Rectangles are read as the last layout left them, so UpdateCanvases has
 * to run before a Raycast that should see moved objects.
 */
using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.UI;

public sealed partial class EventSystem
{
    /// <summary>
    /// Scratch lists that Raycast refills instead of allocating; a Graphic.Raycast override must
    /// not call EventSystem.Raycast, which would clear them mid-search.
    /// </summary>
    private readonly List<GraphicEntry> _hitEntries = new(256);
    private readonly List<Canvas> _hitCanvases = new(8);

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with the enabled root canvases of the given mode, bottom to
    /// top: by sorting order, ties in the order they were switched on.
    /// </summary>
    public void GetRootCanvases(RenderMode mode, List<Canvas> into)
    {
        into.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            Canvas c = _canvases[i];
            if (c.renderMode != mode || !c.isActiveAndEnabled || !c.isRootCanvas) continue;
            // Insertion step: c goes in last and moves down while it sorts before its neighbour.
            // With orders 0 and 5 present, a canvas of order 2 shifts 5 up and lands at index 1.
            int at = into.Count;
            into.Add(c);
            while (at > 0 && Before(c, into[at - 1]))
            {
                into[at] = into[at - 1];
                at--;
            }
            into[at] = c;
        }
    }

    /// <summary>
    /// Register hands out rising Sequence numbers, so of two canvases with equal order the later
    /// one ends up on top.
    /// </summary>
    private static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder < b.sortingOrder || (a.sortingOrder == b.sortingOrder && a.Sequence < b.Sequence);

    /// <summary>
    /// Appends the graphics of <paramref name="canvas"/> in drawing order (parents before children, earlier
    /// siblings first) with what their ancestors add. Inactive objects, disabled graphics and the branches of
    /// disabled nested canvases are left out.
    /// </summary>
    public void CollectGraphics(Canvas canvas, List<GraphicEntry> into)
    {
        if (!canvas.isActiveAndEnabled) return;
        Collect(canvas.transform, canvas, 1f, true, false, default, false, Matrix4x4.Identity, into);
    }

    /// <summary>
    /// The inherited values are passed by value, so what one object adds reaches its descendants
    /// but not its siblings.
    /// </summary>
    private static void Collect(Transform t, Canvas canvas, float alpha, bool blocks, bool hasClip, Rect clip,
        bool hasEffect, Matrix4x4 effect, List<GraphicEntry> into)
    {
        GameObject go = t.gameObject;
        if (!go.activeInHierarchy) return;
        IReadOnlyList<Component> comps = go.Components;
        RectTransform? rt = null;
        RectMask2D? mask = null;
        for (int i = 0; i < comps.Count; i++)
        {
            Component c = comps[i];
            switch (c)
            {
                case RectTransform r:
                    rt = r;
                    break;
                case CanvasGroup g when g.isActiveAndEnabled:
                    alpha *= g.alpha;
                    blocks &= g.blocksRaycasts;
                    break;
                case Canvas nested when !ReferenceEquals(nested, canvas) && !nested.enabled:
                    return;
                case RectMask2D m when m.isActiveAndEnabled:
                    mask = m;
                    break;
                case Selectable s when s.isActiveAndEnabled && s.visualScale != 1f && rt is not null:
                    // The pivot goes through the outer effect first, so nested scales stay
                    // aligned: at x 100 under a 0.9 scale about 0, it becomes 90.
                    Vector3 pivot = Vector3.Transform(t.position, effect);
                    effect *= Matrix4x4.CreateScale(s.visualScale, pivot);
                    hasEffect = true;
                    break;
            }
        }
        // A second pass, so groups and scales listed after a graphic on the same object still
        // apply to it.
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic g && g.isActiveAndEnabled)
                into.Add(new GraphicEntry(g, canvas, alpha, blocks, hasClip, clip, hasEffect, effect));
        }
        // Handled after this object's own graphics were added, so a mask clips its descendants
        // only.
        if (mask is not null && rt is not null)
        {
            Rect own = WorldBounds(rt);
            if (mask.padding != Vector4.Zero)
            {
                Vector3 scale = t.lossyScale;
                Vector4 p = mask.padding;
                float x0 = own.xMin + p.X * scale.X, y0 = own.yMin + p.Y * scale.Y;
                // Padding wider than the rectangle collapses it instead of inverting it: 0..100
                // with 70 left and 50 right at scale 1 gives 70..70.
                own = Rect.MinMaxRect(x0, y0, MathF.Max(x0, own.xMax - p.Z * scale.X), MathF.Max(y0, own.yMax - p.W * scale.Y));
            }
            clip = hasClip ? Intersect(clip, own) : own;
            hasClip = true;
        }
        for (int i = 0; i < t.childCount; i++)
            Collect(t.GetChild(i), canvas, alpha, blocks, hasClip, clip, hasEffect, effect, into);
    }

    /// <summary>The rectangle's bounding box in world x and y.</summary>
    public static Rect WorldBounds(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        float xmin = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
        float xmax = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
        float ymin = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        float ymax = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
        return Rect.MinMaxRect(xmin, ymin, xmax, ymax);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        // Rectangles that do not meet give an empty one: 0..10 and 20..30 yield 20..20.
        float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
        float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
        return Rect.MinMaxRect(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
    }

    /// <summary>
    /// The topmost graphic that catches a click at the screen point (pixels, origin top-left, y down) on the
    /// overlay canvases, or null. Uses the layout as it is now.
    /// </summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        // World y runs up: at screen height 720, a point at y 100 becomes 620.
        var world = new Vector3(screenPoint.X, Runtime.ScreenHeight - screenPoint.Y, 0f);
        GetRootCanvases(RenderMode.ScreenSpaceOverlay, _hitCanvases);
        for (int ci = _hitCanvases.Count - 1; ci >= 0; ci--)
        {
            _hitEntries.Clear();
            CollectGraphics(_hitCanvases[ci], _hitEntries);
            for (int i = _hitEntries.Count - 1; i >= 0; i--)
            {
                GraphicEntry e = _hitEntries[i];
                Graphic g = e.Graphic;
                if (!g.raycastTarget || !e.BlocksRaycasts) continue;
                if (e.HasClip && !e.Clip.Contains(new Vector2(world.X, world.Y))) continue;
                // The entry's Effect is not applied here, so a button drawn smaller while pressed
                // keeps its unscaled click area.
                Vector3 local = g.rectTransform.transform.InverseTransformPoint(world);
                if (g.Raycast(new Vector2(local.X, local.Y)))
                {
                    _hitEntries.Clear();
                    return g;
                }
            }
        }
        _hitEntries.Clear();
        return null;
    }
}
