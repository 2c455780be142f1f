using Vantrip.Engine.Core;

namespace Vantrip.Engine.UI;

/// <summary>
/// Clips everything below its object to its rectangle, on screen and for clicks (scroll views use one on their
/// viewport). Only axis-aligned clipping: a rotated mask clips to its bounding box. Overlay canvases only.
/// </summary>
public sealed class RectMask2D : Behaviour
{
    /// <summary>
    /// How far inside its rectangle the mask clips, in its own units: left, bottom, right, top (a scroll view's
    /// frame keeps its border clear of the content that scrolls under it).
    /// </summary>
    public System.Numerics.Vector4 padding { get; set; }
}
