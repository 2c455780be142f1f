using System.Numerics;

namespace Vantrip.Engine.UI.Drawing;

/// <summary>A rectangle with round corners (radius clamped to half the shorter side).</summary>
public readonly record struct RoundedBox(Vector2 Centre, Vector2 HalfSize, float Radius) : ISdf
{
    /// <summary>From a top-left corner and a size.</summary>
    public static RoundedBox FromCorner(float x, float y, float width, float height, float radius) =>
        new(new Vector2(x + width * 0.5f, y + height * 0.5f), new Vector2(width * 0.5f, height * 0.5f), radius);

    public float Distance(Vector2 p)
    {
        float r = MathF.Min(Radius, MathF.Min(HalfSize.X, HalfSize.Y));
        Vector2 q = Vector2.Abs(p - Centre) - HalfSize + new Vector2(r, r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    public Box Bounds => Box.Around(Centre, HalfSize);
}
