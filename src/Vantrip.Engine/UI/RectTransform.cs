using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.UI;

/// <summary>
/// The layout rectangle of an interface object, a component added beside the object's <see cref="Transform"/>.
/// The rectangle is placed in its parent's rectangle (or, without one, around the parent's origin) by two
/// anchors, a pivot, a size delta and an anchored position; the object's scale and rotation are its
/// transform's. Interface space is y-up, like the world: anchor (0, 0) is the parent's lower-left corner.
/// <para>Layout writes the transform's local position (x and y; z is left alone): anchor reference point +
/// <see cref="anchoredPosition"/>. When something moves the transform directly (a tween of position, a world
/// placement), the new place is taken back as the anchored position the next time the rectangle is read or
/// laid out, so both ways of moving an object work. Screen-overlay canvases place their root at screen pixels
/// (origin at the window's lower-left corner, y up); <see cref="RectTransformUtility"/> converts pointer
/// positions, which are top-left and y-down.</para>
/// </summary>
public sealed partial class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;

    // The x, y this component last wrote into the transform; a different local position means someone moved it.
    private Vector2 _written;

    /// <summary>Lower-left anchor as a fraction of the parent rectangle.</summary>
    public Vector2 anchorMin
    {
        get => _anchorMin;
        set { Sync(); _anchorMin = value; Relayout(); }
    }

    /// <summary>Upper-right anchor as a fraction of the parent rectangle.</summary>
    public Vector2 anchorMax
    {
        get => _anchorMax;
        set { Sync(); _anchorMax = value; Relayout(); }
    }

    /// <summary>The point the rectangle turns and scales about, as a fraction of its own size.</summary>
    public Vector2 pivot
    {
        get => _pivot;
        set { Sync(); _pivot = value; Relayout(); }
    }

    /// <summary>Size minus the distance between the anchors (the plain size when both anchors coincide).</summary>
    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set { Sync(); _sizeDelta = value; Relayout(); }
    }

    /// <summary>Where the pivot sits relative to the anchor reference point, in parent units.</summary>
    public Vector2 anchoredPosition
    {
        get { Sync(); return _anchoredPosition; }
        set { _anchoredPosition = value; Relayout(); }
    }

    /// <summary>The anchored position with the transform's local z.</summary>
    public Vector3 anchoredPosition3D
    {
        get { Vector2 p = anchoredPosition; return new Vector3(p, transform.localPosition.Z); }
        set
        {
            Vector3 lp = transform.localPosition;
            transform.localPosition = new Vector3(lp.X, lp.Y, value.Z);
            anchoredPosition = new Vector2(value.X, value.Y);
        }
    }

    /// <summary>The rectangle in its own local space (the pivot at the origin).</summary>
    public Rect rect
    {
        get
        {
            Vector2 size = ComputeSize();
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - _sizeDelta * _pivot;
        set
        {
            Vector2 shift = value - offsetMin;
            Sync();
            _sizeDelta -= shift;
            _anchoredPosition += shift * (Vector2.One - _pivot);
            Relayout();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            Vector2 shift = value - offsetMax;
            Sync();
            _sizeDelta += shift;
            _anchoredPosition += shift * _pivot;
            Relayout();
        }
    }

    /// <summary>The transform's local scale (tweens scale the transform).</summary>
    public Vector3 localScale { get => transform.localScale; set => transform.localScale = value; }

    /// <summary>The transform's local rotation.</summary>
    public Quaternion localRotation { get => transform.localRotation; set => transform.localRotation = value; }

    /// <summary>The transform's local rotation as Euler degrees.</summary>
    public Vector3 localEulerAngles { get => transform.localEulerAngles; set => transform.localEulerAngles = value; }

    /// <summary>The transform's world position (screen pixels, y up, for an overlay canvas).</summary>
    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    /// <summary>The parent's layout rectangle, or null when the parent has none (or there is no parent).</summary>
    public RectTransform? parentRect => transform.parent?.gameObject.GetComponent<RectTransform>();

    /// <summary>Stretches the rectangle to fill its parent: anchors (0,0)-(1,1), no offsets.</summary>
    public void Stretch()
    {
        Sync();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        Relayout();
    }

    /// <summary>Sets the size along one axis, keeping the anchors (like resizing in an editor).</summary>
    public void SetSizeWithCurrentAnchors(RectTransformAxis axis, float size)
    {
        Sync();
        int i = (int)axis;
        Vector2 parentSize = ParentSize();
        float anchorSpan = i == 0 ? (_anchorMax.X - _anchorMin.X) * parentSize.X : (_anchorMax.Y - _anchorMin.Y) * parentSize.Y;
        if (i == 0) _sizeDelta.X = size - anchorSpan;
        else _sizeDelta.Y = size - anchorSpan;
        Relayout();
    }

    /// <summary>
    /// Writes the four corners in world space into <paramref name="corners"/> (at least 4 long): lower-left,
    /// upper-left, upper-right, lower-right.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners need room for four points", nameof(corners));
        Sync();
        Rect r = rect;
        Transform t = transform;
        corners[0] = t.TransformPoint(new Vector3(r.xMin, r.yMin, 0f));
        corners[1] = t.TransformPoint(new Vector3(r.xMin, r.yMax, 0f));
        corners[2] = t.TransformPoint(new Vector3(r.xMax, r.yMax, 0f));
        corners[3] = t.TransformPoint(new Vector3(r.xMax, r.yMin, 0f));
    }

    /// <summary>
    /// Lays this rectangle and everything under it out again now. The interface lays itself out every frame
    /// (at frame start and after LateUpdate); call this only to read world positions right after changing a
    /// parent's size in the same phase.
    /// </summary>
    public void ForceUpdateRectTransforms() => Relayout();
}
