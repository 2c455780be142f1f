using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.UI;

/// <summary>
/// The primary pointer as the interface handlers see it. One instance per game is reused for every call, so
/// read what you need inside the handler. Positions are screen pixels, origin top-left, y down (like
/// <c>Input.mousePosition</c>).
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is this frame.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Pixels moved since the last frame.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>The object that took the press (it gets the release and, if still eligible, the click).</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The topmost object under the pointer when the press began.</summary>
    public GameObject? rawPointerPress { get; internal set; }

    /// <summary>The object that takes drags of the current press.</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>The graphic under the pointer this frame.</summary>
    public Graphic? pointerCurrentRaycast { get; internal set; }

    /// <summary>True once the press moved past the drag threshold and a drag began.</summary>
    public bool dragging { get; internal set; }

    /// <summary>True while releasing would still count as a click.</summary>
    public bool eligibleForClick { get; internal set; }
}
