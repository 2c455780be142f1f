/*
 * Unpacks an engine colour's 32-bit form, red in the top byte, alpha in the lowest.
 */
using RColor = Raylib_cs.Color;
using EColor = Vantrip.Engine.Rendering.Color;

namespace Vantrip.Desktop.Rendering;

/// <summary>Engine colours (0..1 floats) as raylib colours (0..255 bytes).</summary>
internal static class RayColor
{
    public static RColor From(EColor c)
    {
        uint v = c.ToRgba32();
        return new RColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>
    /// Scales the colour's own alpha: 0.5 at 0.5 gives 0.25.
    /// </summary>
    public static RColor From(EColor c, float alpha) => From(c.WithAlpha(c.a * alpha));
}
