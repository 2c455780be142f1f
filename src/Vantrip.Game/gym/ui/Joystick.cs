using Vantrip.Engine.UI;

namespace Vantrip.Game.Gym.UI;

/// <summary>
/// The gym's floating joystick: wherever the finger goes down, the base and the knob appear under it; the knob
/// follows the finger up to the rim (<see cref="range"/> × the base's width) and, unless
/// <see cref="fixedJoystick"/>, the base is dragged along when the finger goes past the rim.
/// <see cref="direction"/> is the published steering: unit length while the knob is off the base's centre,
/// zero otherwise. The base and the knob are sibling rectangles under a parent that fills its canvas (so the
/// parent's local space is canvas space: reference units, origin at the centre, y up); the pointer's window
/// pixels (top-left, y down) are taken into that space by <see cref="RectTransformUtility.PointerToCanvas"/>,
/// so the knob sits under the finger whatever the window's size and the canvas's scale.
/// </summary>
public sealed class Joystick : MonoBehaviour
{
    private const float SameSpotSqr = 1e-10f;
    private const float ZeroLength = 1e-5f;

    /// <summary>The base.</summary>
    public RectTransform? center;

    /// <summary>The knob.</summary>
    public RectTransform? knob;

    /// <summary>How far the knob may leave the base, as a share of the base's width.</summary>
    public float range = 0.5f;

    /// <summary>When true the base never follows the finger.</summary>
    public bool fixedJoystick;

    /// <summary>Steering direction: unit length or zero. Read every frame by the gym player.</summary>
    public Vector2 direction;

    /// <summary>Direction output on; set again on every press.</summary>
    public bool openJoystick = true;

    /// <summary>A press is in progress.</summary>
    public bool _isPress;

    private Canvas? _canvas;

    /// <summary>True while a press is in progress.</summary>
    public bool IsPress => _isPress;

    protected override void Start()
    {
        Show(true);
        _isPress = false;
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            Show(true);
            openJoystick = true;
            if (PointerLocal(out Vector2 at))
            {
                SetLocal(knob, at);
                SetLocal(center, at);
            }
            _isPress = true;
        }
        else if (Input.GetMouseButton(0))
        {
            PressStep();
        }
        else if (Input.GetMouseButtonUp(0))
        {
            Show(false);
            _isPress = false;
            direction = Vector2.Zero;
        }

        if (_isPress) PressStep();
        else
        {
            Show(false);
            direction = Vector2.Zero;
        }
    }

    /// <summary>Ends the press: the joystick goes idle on its next frame (hidden, direction zero).</summary>
    public void ExitPress() => _isPress = false;

    private void PressStep()
    {
        if (center is null || knob is null || !PointerLocal(out Vector2 pointer)) return;
        SetLocal(knob, pointer);
        Vector2 basePos = Local(center);
        Vector2 offset = pointer - basePos;
        float limit = center.rect.width * range;
        Vector2 knobPos = pointer;
        if (offset.LengthSquared() > limit * limit)
        {
            offset = offset.Length() > 0f ? Vector2.Normalize(offset) * limit : Vector2.Zero;
            knobPos = basePos + offset;
            SetLocal(knob, knobPos);
        }
        if (!fixedJoystick && Vector2.DistanceSquared(knobPos, pointer) >= SameSpotSqr)
        {
            // The base moves so that the pointer is at the rim; the frame's second pass then puts the knob there.
            basePos += pointer - knobPos;
            SetLocal(center, basePos);
        }
        Vector2 d = knobPos - basePos;
        float len = d.Length();
        direction = len <= ZeroLength || !openJoystick ? Vector2.Zero : d / len;
    }

    // The pointer in canvas space, which is the space of the base's parent (the knob's too).
    private bool PointerLocal(out Vector2 local)
    {
        local = default;
        _canvas ??= center?.GetComponentInParent<Canvas>(true);
        if (_canvas is null) return false;
        Vector3 m = Input.mousePosition;
        local = RectTransformUtility.PointerToCanvas(_canvas, new Vector2(m.X, m.Y));
        return true;
    }

    private static Vector2 Local(RectTransform rt)
    {
        Vector3 p = rt.transform.localPosition;
        return new Vector2(p.X, p.Y);
    }

    private static void SetLocal(RectTransform? rt, Vector2 at)
    {
        if (rt is null) return;
        rt.transform.localPosition = new Vector3(at.X, at.Y, 0f);
    }

    private void Show(bool on)
    {
        if (center is not null && center.gameObject.activeSelf != on) center.gameObject.SetActive(on);
        if (knob is not null && knob.gameObject.activeSelf != on) knob.gameObject.SetActive(on);
    }
}
