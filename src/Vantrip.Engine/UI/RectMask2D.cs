using Vantrip.Engine.Core;

namespace Vantrip.Engine.UI;

/// <summary>
/// Clips everything below its object to its rectangle, on screen and for clicks (scroll views use one on their
/// viewport). Only axis-aligned clipping: a rotated mask clips to its bounding box. Overlay canvases only.
/// </summary>
public sealed class RectMask2D : Behaviour
{
}
