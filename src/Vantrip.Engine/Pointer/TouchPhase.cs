namespace Vantrip.Engine.Pointer;

/// <summary>Where a touch is in its life, as seen in one frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger went down this frame.</summary>
    Began,

    /// <summary>The finger is held and moved since the last frame.</summary>
    Moved,

    /// <summary>The finger is held and did not move since the last frame.</summary>
    Stationary,

    /// <summary>The finger was lifted this frame (the touch's last frame).</summary>
    Ended,

    /// <summary>The system took the touch away. The desktop pointer never produces it.</summary>
    Canceled,
}
