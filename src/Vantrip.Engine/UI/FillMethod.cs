namespace Vantrip.Engine.UI;

/// <summary>Which part of a filled image shows.</summary>
public enum FillMethod
{
    /// <summary>From the left or right edge (fillOrigin 0 left, 1 right).</summary>
    Horizontal = 0,

    /// <summary>From the bottom or top edge (fillOrigin 0 bottom, 1 top).</summary>
    Vertical = 1,

    /// <summary>A pie slice from fillOrigin (0 bottom, 1 right, 2 top, 3 left), clockwise or not.</summary>
    Radial360 = 4,
}
