using System.Numerics;

namespace Vantrip.Engine.UI;

/// <summary>
/// A bar with a value between <see cref="minValue"/> and <see cref="maxValue"/>. It stretches
/// <see cref="fillRect"/> from the start to the value and puts <see cref="handleRect"/> at the value (by their
/// anchors), and when interactable the player sets the value by pressing or dragging on it (the handle's parent
/// rectangle, else the fill's, else its own, is the track). Setting <see cref="value"/> calls
/// <see cref="onValueChanged"/> when the value changes.
/// </summary>
public class Slider : Selectable, IDragHandler
{
    private float _value;
    private float _min;
    private float _max = 1f;
    private RectTransform? _fill;
    private RectTransform? _handle;

    public UIEvent<float> onValueChanged { get; } = new();

    public RectTransform? fillRect { get => _fill; set { _fill = value; UpdateVisuals(); } }

    public RectTransform? handleRect { get => _handle; set { _handle = value; UpdateVisuals(); } }

    public SliderDirection direction { get; set; } = SliderDirection.LeftToRight;

    public float minValue { get => _min; set { _min = value; Set(_value, true); } }

    public float maxValue { get => _max; set { _max = value; Set(_value, true); } }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers { get; set; }

    /// <summary>The value, clamped to the range (and rounded with <see cref="wholeNumbers"/>).</summary>
    public float value { get => _value; set => Set(value, true); }

    /// <summary>The value as 0..1 of the range.</summary>
    public float normalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => this.value = _min + (_max - _min) * value;
    }

    /// <summary>Sets the value without calling <see cref="onValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float input) => Set(input, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) TrackPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) TrackPointer(eventData.position);
    }

    protected override void OnEngineEnable()
    {
        base.OnEngineEnable();
        UpdateVisuals();
    }

    private void Set(float input, bool notify)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        float v = Math.Clamp(float.IsNaN(input) ? lo : input, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    private void TrackPointer(Vector2 screenPoint)
    {
        RectTransform track = _handle?.parentRect ?? _fill?.parentRect ?? rectTransform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, screenPoint, out Vector2 local)) return;
        Rect r = track.rect;
        bool horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        float n = horizontal
            ? (r.width <= 0f ? 0f : (local.X - r.xMin) / r.width)
            : (r.height <= 0f ? 0f : (local.Y - r.yMin) / r.height);
        n = Math.Clamp(n, 0f, 1f);
        if (direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) n = 1f - n;
        normalizedValue = n;
    }

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        bool reverse = direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        bool horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        if (_fill is not null && !_fill.IsDestroyed)
        {
            float a = reverse ? 1f - n : 0f, b = reverse ? 1f : n;
            _fill.anchorMin = horizontal ? new Vector2(a, 0f) : new Vector2(0f, a);
            _fill.anchorMax = horizontal ? new Vector2(b, 1f) : new Vector2(1f, b);
        }
        if (_handle is not null && !_handle.IsDestroyed)
        {
            float at = reverse ? 1f - n : n;
            _handle.anchorMin = horizontal ? new Vector2(at, 0f) : new Vector2(0f, at);
            _handle.anchorMax = horizontal ? new Vector2(at, 1f) : new Vector2(1f, at);
        }
    }
}
