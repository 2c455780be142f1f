using System.Numerics;

namespace Vantrip.Engine.UI.Drawing;

/// <summary>
/// A slice of a ring between two radii and two angles (degrees, 0 = right, clockwise on screen), with sharp
/// corners: dial segments and pie pieces (inner radius 0).
/// </summary>
public readonly record struct Sector(Vector2 Centre, float InnerRadius, float OuterRadius, float FromDegrees, float ToDegrees) : ISdf
{
    public float Distance(Vector2 p)
    {
        Vector2 d = p - Centre;
        float r = d.Length();
        float radial = MathF.Max(r - OuterRadius, InnerRadius - r);
        float mid = (FromDegrees + ToDegrees) * 0.5f * MathF.PI / 180f;
        float half = MathF.Abs(ToDegrees - FromDegrees) * 0.5f * MathF.PI / 180f;
        // Angle of the point from the slice's middle line, folded to one side.
        float a = MathF.Atan2(d.Y, d.X) - mid;
        a = MathF.Atan2(MathF.Sin(a), MathF.Cos(a));
        float off = MathF.Abs(a) - half;
        float angular = off <= 0f ? -r * MathF.Sin(MathF.Min(-off, MathF.PI / 2f)) : r * MathF.Sin(MathF.Min(off, MathF.PI / 2f));
        if (off > MathF.PI / 2f) angular = r;
        return MathF.Max(radial, angular);
    }

    public Box Bounds => Box.Around(Centre, new Vector2(OuterRadius, OuterRadius));
}
