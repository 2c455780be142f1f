using System.Numerics;

namespace Vantrip.Desktop.UI;

/// <summary>Maps a graphic's local interface space (y up) to window pixels (y down): origin plus two axes.</summary>
internal readonly record struct Affine2(Vector2 Origin, Vector2 AxisX, Vector2 AxisY)
{
    public Vector2 Apply(float x, float y) => Origin + AxisX * x + AxisY * y;

    public Vector2 Apply(Vector2 p) => Origin + AxisX * p.X + AxisY * p.Y;

    /// <summary>Window pixels per local unit (the mean of both axes).</summary>
    public float Scale => (AxisX.Length() + AxisY.Length()) * 0.5f;

    /// <summary>
    /// From an overlay graphic's world matrix (row vectors, world = screen pixels, y up) and the screen height.
    /// </summary>
    public static Affine2 FromOverlay(in Matrix4x4 m, float screenHeight) =>
        new(new Vector2(m.M41, screenHeight - m.M42), new Vector2(m.M11, -m.M12), new Vector2(m.M21, -m.M22));
}
