using System.Numerics;

namespace Vantrip.Engine.Pointer;

/// <summary>
/// The pointer as the game sees it during one frame, taken once at the frame's start by
/// <see cref="BeginFrame"/>, so every behaviour in the frame reads the same values. The mouse is the finger:
/// a held primary button is one touch. Positions are screen pixels, origin at the window's top-left, y down.
/// <para>Touches: on the press frame one touch in phase <see cref="TouchPhase.Began"/> (zero delta); while
/// held, <see cref="TouchPhase.Moved"/> when the pointer moved since the last frame, otherwise
/// <see cref="TouchPhase.Stationary"/>; on the release frame still one touch, in phase
/// <see cref="TouchPhase.Ended"/>; after that no touch.</para>
/// </summary>
public sealed class PointerState
{
    private PointerSample _current;
    private bool _wasDown;
    private bool _hasFrame;
    private Vector2 _delta;
    private float _deltaTime;

    /// <summary>Takes this frame's snapshot. Called by the game once per frame, before anything else.</summary>
    /// <param name="sample">The pointer read for this frame.</param>
    /// <param name="unscaledDeltaTime">Real seconds since the last frame.</param>
    public void BeginFrame(PointerSample sample, float unscaledDeltaTime)
    {
        _wasDown = _hasFrame && _current.Down;
        _delta = _hasFrame ? sample.Position - _current.Position : Vector2.Zero;
        _current = sample;
        _deltaTime = unscaledDeltaTime;
        _hasFrame = true;
    }

    /// <summary>This frame's sample.</summary>
    public PointerSample Current => _current;

    /// <summary>True while button 0 (the primary pointer) is held; other buttons are always false.</summary>
    public bool GetMouseButton(int button) => button == 0 && _current.Down;

    /// <summary>True on the frame button 0 was pressed.</summary>
    public bool GetMouseButtonDown(int button) => button == 0 && _current.Down && !_wasDown;

    /// <summary>True on the frame button 0 was released.</summary>
    public bool GetMouseButtonUp(int button) => button == 0 && !_current.Down && _wasDown;

    /// <summary>The pointer as (x, y, 0) in screen pixels, origin top-left, y down.</summary>
    public Vector3 mousePosition => new(_current.Position, 0f);

    /// <summary>Pixels the pointer moved since the last frame, held or not.</summary>
    public Vector2 mouseDelta => _delta;

    /// <summary>1 while the primary pointer is held and on its release frame, else 0.</summary>
    public int touchCount => _current.Down || _wasDown ? 1 : 0;

    /// <summary>The touch at <paramref name="index"/> (only 0 exists, while <see cref="touchCount"/> is 1).</summary>
    /// <exception cref="ArgumentOutOfRangeException">index is not below <see cref="touchCount"/>.</exception>
    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)touchCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"there are {touchCount} touches this frame");
        TouchPhase phase;
        Vector2 delta = _delta;
        if (!_current.Down) phase = TouchPhase.Ended;
        else if (!_wasDown)
        {
            phase = TouchPhase.Began;
            delta = Vector2.Zero;
        }
        else phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        return new Touch(0, _current.Position, delta, _deltaTime, phase, 1);
    }
}
