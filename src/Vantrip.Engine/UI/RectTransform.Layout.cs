using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.UI;

public sealed partial class RectTransform
{
    /// <summary>The size the rectangle has now: the anchors' span of the parent plus the size delta.</summary>
    private Vector2 ComputeSize()
    {
        Vector2 parentSize = ParentSize();
        return (_anchorMax - _anchorMin) * parentSize + _sizeDelta;
    }

    private Vector2 ParentSize()
    {
        RectTransform? p = parentRect;
        return p is null ? Vector2.Zero : p.ComputeSize();
    }

    /// <summary>The point in the parent's local space that the anchored position is measured from.</summary>
    private Vector2 AnchorReference()
    {
        RectTransform? p = parentRect;
        if (p is null) return Vector2.Zero;
        Rect pr = p.rect;
        Vector2 min = pr.min + _anchorMin * pr.size;
        Vector2 max = pr.min + _anchorMax * pr.size;
        return min + (max - min) * _pivot;
    }

    /// <summary>Takes a direct move of the transform back as the anchored position.</summary>
    private void Sync()
    {
        Vector3 lp = transform.localPosition;
        var local = new Vector2(lp.X, lp.Y);
        if (local == _written) return;
        _anchoredPosition = local - AnchorReference();
        _written = local;
    }

    /// <summary>Writes this rectangle's local position, then lays out the children under the new size.</summary>
    private void Relayout()
    {
        ApplyOwnPosition();
        RelayoutChildren();
    }

    private void RelayoutChildren()
    {
        Transform t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            RectTransform? child = t.GetChild(i).gameObject.GetComponent<RectTransform>();
            if (child is null) continue;
            child.Sync();
            child.ApplyOwnPosition();
            child.RelayoutChildren();
        }
    }

    /// <summary>
    /// Called by the interface's per-frame pass for every rectangle, parents first: takes back direct moves and
    /// re-places the rectangle under its parent's current size.
    /// </summary>
    internal void LayoutPass()
    {
        Sync();
        ApplyOwnPosition();
    }

    private void ApplyOwnPosition()
    {
        Vector2 want = AnchorReference() + _anchoredPosition;
        Transform t = transform;
        Vector3 lp = t.localPosition;
        if (lp.X != want.X || lp.Y != want.Y) t.localPosition = new Vector3(want, lp.Z);
        Vector3 now = t.localPosition;
        _written = new Vector2(now.X, now.Y);
    }
}
