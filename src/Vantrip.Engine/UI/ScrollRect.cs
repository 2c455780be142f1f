using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.UI;

/// <summary>
/// A scroll view: the player drags <see cref="content"/> inside <see cref="viewport"/> (its own rectangle when
/// unset) along the allowed axes; after a release it glides on and slows down (<see cref="inertia"/>). The
/// normalised positions say where the view is: 0 shows the content's left (bottom) edge, 1 its right (top)
/// edge. Buttons inside keep working: a press that turns into a drag goes to the scroll view instead.
/// </summary>
public class ScrollRect : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _lastPosition;
    private bool _dragging;
    private Vector2 _lastNormalized = new(float.NaN, float.NaN);

    public RectTransform? content { get; set; }

    private RectTransform? _viewport;

    /// <summary>The visible window; the scroll view's own rectangle when unset.</summary>
    public RectTransform viewport
    {
        get => _viewport ?? GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
        set => _viewport = value;
    }

    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; } = true;

    public ScrollMovementType movementType { get; set; } = ScrollMovementType.Clamped;

    public bool inertia { get; set; } = true;

    /// <summary>The share of the glide speed kept after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Content speed in parent units per second (the glide after a release).</summary>
    public Vector2 velocity { get; set; }

    /// <summary>Called with the normalised position whenever it changes (checked each frame after LateUpdate).</summary>
    public UIEvent<Vector2> onValueChanged { get; } = new();

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 normalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    /// <summary>Stops the glide.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null) return;
        // Measured from where the finger went down, so the content stays under the finger past the drag threshold.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewport, eventData.pressPosition, out _pointerStart)) return;
        _contentStart = content.anchoredPosition;
        _lastPosition = _contentStart;
        velocity = Vector2.Zero;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || content is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewport, eventData.position, out Vector2 now)) return;
        Vector2 delta = ToContentParent(now - _pointerStart);
        if (!horizontal) delta.X = 0f;
        if (!vertical) delta.Y = 0f;
        content.anchoredPosition = _contentStart + delta;
        if (movementType == ScrollMovementType.Clamped) Clamp();
    }

    public virtual void OnEndDrag(PointerEventData eventData) => _dragging = false;

    protected override void LateUpdate()
    {
        if (content is null) return;
        float dt = Runtime.Time.unscaledDeltaTime;
        Vector2 pos = content.anchoredPosition;
        if (_dragging)
        {
            if (inertia && dt > 0f) velocity = Vector2.Lerp(velocity, (pos - _lastPosition) / dt, MathF.Min(1f, dt * 10f));
        }
        else if (inertia && velocity != Vector2.Zero && dt > 0f)
        {
            velocity *= MathF.Pow(decelerationRate, dt);
            if (velocity.LengthSquared() < 1f) velocity = Vector2.Zero;
            Vector2 v = velocity;
            if (!horizontal) v.X = 0f;
            if (!vertical) v.Y = 0f;
            content.anchoredPosition = pos + v * dt;
            if (movementType == ScrollMovementType.Clamped && Clamp()) velocity = Vector2.Zero;
        }
        else if (!inertia) velocity = Vector2.Zero;
        _lastPosition = content.anchoredPosition;

        Vector2 n = normalizedPosition;
        if (n != _lastNormalized)
        {
            bool first = float.IsNaN(_lastNormalized.X);
            _lastNormalized = n;
            if (!first) onValueChanged.Invoke(n);
        }
    }

    /// <summary>The content's extent in the viewport's local space.</summary>
    private Rect ContentBounds()
    {
        RectTransform c = content!;
        Span<Vector3> corners = stackalloc Vector3[4];
        c.GetWorldCorners(corners);
        Transform vp = viewport.transform;
        float xmin = float.MaxValue, ymin = float.MaxValue, xmax = float.MinValue, ymax = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            Vector3 p = vp.InverseTransformPoint(corners[i]);
            xmin = MathF.Min(xmin, p.X); xmax = MathF.Max(xmax, p.X);
            ymin = MathF.Min(ymin, p.Y); ymax = MathF.Max(ymax, p.Y);
        }
        return Rect.MinMaxRect(xmin, ymin, xmax, ymax);
    }

    private float GetNormalized(int axis)
    {
        if (content is null) return 0f;
        Rect view = viewport.rect, c = ContentBounds();
        float viewMin = axis == 0 ? view.xMin : view.yMin, viewSize = axis == 0 ? view.width : view.height;
        float cMin = axis == 0 ? c.xMin : c.yMin, cSize = axis == 0 ? c.width : c.height;
        float hidden = cSize - viewSize;
        if (hidden <= 0.001f) return viewMin > cMin ? 1f : 0f;
        return (viewMin - cMin) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (content is null) return;
        Rect view = viewport.rect, c = ContentBounds();
        float viewMin = axis == 0 ? view.xMin : view.yMin, viewSize = axis == 0 ? view.width : view.height;
        float cMin = axis == 0 ? c.xMin : c.yMin, cSize = axis == 0 ? c.width : c.height;
        float hidden = cSize - viewSize;
        float wantMin = viewMin - value * hidden;
        float shift = wantMin - cMin;
        if (MathF.Abs(shift) < 1e-5f) return;
        Vector2 d = axis == 0 ? new Vector2(shift, 0f) : new Vector2(0f, shift);
        content.anchoredPosition += ToContentParent(d);
    }

    /// <summary>Keeps the content over the viewport; true when it had to move.</summary>
    private bool Clamp()
    {
        Rect view = viewport.rect, c = ContentBounds();
        Vector2 shift = Vector2.Zero;
        if (horizontal) shift.X = ClampAxis(view.xMin, view.xMax, c.xMin, c.xMax);
        if (vertical) shift.Y = ClampAxis(view.yMin, view.yMax, c.yMin, c.yMax);
        if (shift == Vector2.Zero) return false;
        content!.anchoredPosition += ToContentParent(shift);
        return true;
    }

    private static float ClampAxis(float vMin, float vMax, float cMin, float cMax)
    {
        if (cMax - cMin <= vMax - vMin) return vMin - cMin;
        if (cMin > vMin) return vMin - cMin;
        if (cMax < vMax) return vMax - cMax;
        return 0f;
    }

    /// <summary>A move in viewport units as a move in the content's parent units.</summary>
    private Vector2 ToContentParent(Vector2 viewportDelta)
    {
        Transform vp = viewport.transform;
        Vector3 w0 = vp.TransformPoint(Vector3.Zero);
        Vector3 w1 = vp.TransformPoint(new Vector3(viewportDelta, 0f));
        Transform? parent = content!.transform.parent;
        if (parent is null) return new Vector2(w1.X - w0.X, w1.Y - w0.Y);
        Vector3 l0 = parent.InverseTransformPoint(w0), l1 = parent.InverseTransformPoint(w1);
        return new Vector2(l1.X - l0.X, l1.Y - l0.Y);
    }
}
