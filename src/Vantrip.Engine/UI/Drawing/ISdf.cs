using System.Numerics;

namespace Vantrip.Engine.UI.Drawing;

/// <summary>
/// A shape given by its signed distance: negative inside, positive outside, in pixels. Picture coordinates are
/// pixels with the origin at the top-left corner and y down (like the texture); pixel centres sit at .5.
/// </summary>
public interface ISdf
{
    /// <summary>Signed distance from <paramref name="p"/> to the outline.</summary>
    float Distance(Vector2 p);

    /// <summary>A box that holds the whole shape (where the distance can be negative).</summary>
    Box Bounds { get; }
}
