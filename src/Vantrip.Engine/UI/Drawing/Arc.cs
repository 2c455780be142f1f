using System.Numerics;

namespace Vantrip.Engine.UI.Drawing;

/// <summary>
/// A thick circular arc with round ends: centre, radius of the middle line, half thickness, and the span from
/// <see cref="FromDegrees"/> to <see cref="ToDegrees"/> (0 = right, growing clockwise on screen since y is down).
/// A full ring when the span is 360° or more.
/// </summary>
public readonly record struct Arc(Vector2 Centre, float Radius, float HalfThickness, float FromDegrees, float ToDegrees) : ISdf
{
    public float Distance(Vector2 p)
    {
        Vector2 d = p - Centre;
        float ring = MathF.Abs(d.Length() - Radius) - HalfThickness;
        float span = ToDegrees - FromDegrees;
        if (MathF.Abs(span) >= 360f) return ring;
        float a = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        float lo = MathF.Min(FromDegrees, ToDegrees), hi = MathF.Max(FromDegrees, ToDegrees);
        float rel = ((a - lo) % 360f + 360f) % 360f;
        if (rel <= hi - lo) return ring;
        float dist0 = Vector2.Distance(p, End(lo)), dist1 = Vector2.Distance(p, End(hi));
        return MathF.Min(dist0, dist1) - HalfThickness;
    }

    private Vector2 End(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return Centre + new Vector2(MathF.Cos(r), MathF.Sin(r)) * Radius;
    }

    public Box Bounds => Box.Around(Centre, new Vector2(Radius + HalfThickness, Radius + HalfThickness));
}
