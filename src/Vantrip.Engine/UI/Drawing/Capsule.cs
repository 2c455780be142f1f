using System.Numerics;

namespace Vantrip.Engine.UI.Drawing;

/// <summary>A thick line with round ends, from <see cref="A"/> to <see cref="B"/>.</summary>
public readonly record struct Capsule(Vector2 A, Vector2 B, float Radius) : ISdf
{
    public float Distance(Vector2 p)
    {
        Vector2 pa = p - A, ba = B - A;
        float len = Vector2.Dot(ba, ba);
        float h = len <= 1e-9f ? 0f : Math.Clamp(Vector2.Dot(pa, ba) / len, 0f, 1f);
        return (pa - ba * h).Length() - Radius;
    }

    public Box Bounds => new Box(MathF.Min(A.X, B.X), MathF.Min(A.Y, B.Y), MathF.Max(A.X, B.X), MathF.Max(A.Y, B.Y)).Grow(Radius);
}
