using System.Numerics;

namespace Vantrip.Engine.Pointer;

/// <summary>
/// One finger on the screen during one frame. Positions are screen pixels with the origin at the window's
/// top-left corner and y growing downward.
/// </summary>
public readonly struct Touch
{
    /// <summary>A touch as the pointer state reports it for one frame.</summary>
    public Touch(int fingerId, Vector2 position, Vector2 deltaPosition, float deltaTime, TouchPhase phase, int tapCount)
    {
        this.fingerId = fingerId;
        this.position = position;
        this.deltaPosition = deltaPosition;
        this.deltaTime = deltaTime;
        this.phase = phase;
        this.tapCount = tapCount;
    }

    /// <summary>Stays the same for the life of the touch; the primary pointer is finger 0.</summary>
    public int fingerId { get; }

    /// <summary>Screen pixels, origin top-left, y down.</summary>
    public Vector2 position { get; }

    /// <summary>Movement since the last frame in pixels; zero on the frame the touch began.</summary>
    public Vector2 deltaPosition { get; }

    /// <summary>Real seconds since the last frame.</summary>
    public float deltaTime { get; }

    /// <summary>Where the touch is in its life this frame.</summary>
    public TouchPhase phase { get; }

    /// <summary>1 for every touch of the desktop pointer (quick repeated taps are not counted).</summary>
    public int tapCount { get; }
}
