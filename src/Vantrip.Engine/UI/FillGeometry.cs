using System.Numerics;

namespace Vantrip.Engine.UI;

/// <summary>
/// The triangles that cover the visible part of a filled image, in normalised rectangle coordinates (0..1 on
/// both axes, y up). The painter maps them onto the rectangle and the picture; tests measure them.
/// </summary>
public static class FillGeometry
{
    /// <summary>Room <see cref="Build"/> may need: 5 triangles of 3 points.</summary>
    public const int MaxPoints = 15;

    private static readonly float[] CornerAngles = [45f, 135f, 225f, 315f];

    /// <summary>
    /// Writes triangle corners (three per triangle) into <paramref name="points"/> and returns how many were
    /// written (0 when nothing shows). <paramref name="amount"/> is clamped to 0..1.
    /// </summary>
    public static int Build(FillMethod method, int origin, float amount, bool clockwise, Span<Vector2> points)
    {
        if (points.Length < MaxPoints) throw new ArgumentException($"room for {MaxPoints} points is needed", nameof(points));
        float a = Math.Clamp(amount, 0f, 1f);
        if (a <= 0f) return 0;
        switch (method)
        {
            case FillMethod.Horizontal:
                return origin == FillOrigin.Right ? Quad(points, 1f - a, 0f, 1f, 1f) : Quad(points, 0f, 0f, a, 1f);
            case FillMethod.Vertical:
                return origin == FillOrigin.Top ? Quad(points, 0f, 1f - a, 1f, 1f) : Quad(points, 0f, 0f, 1f, a);
            default:
                return Radial(origin, a, clockwise, points);
        }
    }

    /// <summary>The area the triangles cover, in normalised units (the whole rectangle is 1).</summary>
    public static float Area(ReadOnlySpan<Vector2> points, int count)
    {
        float sum = 0f;
        for (int i = 0; i + 2 < count; i += 3)
        {
            Vector2 a = points[i], b = points[i + 1], c = points[i + 2];
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return sum;
    }

    private static int Quad(Span<Vector2> p, float x0, float y0, float x1, float y1)
    {
        p[0] = new Vector2(x0, y0);
        p[1] = new Vector2(x0, y1);
        p[2] = new Vector2(x1, y1);
        p[3] = new Vector2(x0, y0);
        p[4] = new Vector2(x1, y1);
        p[5] = new Vector2(x1, y0);
        return 6;
    }

    private static int Radial(int origin, float amount, bool clockwise, Span<Vector2> p)
    {
        float start = origin switch
        {
            FillOrigin.RadialRight => 0f,
            FillOrigin.RadialTop => 90f,
            FillOrigin.RadialLeft => 180f,
            _ => 270f,
        };
        float sweep = amount * 360f;
        float dir = clockwise ? -1f : 1f;
        var centre = new Vector2(0.5f, 0.5f);
        int n = 0;
        float from = 0f;
        Vector2 prev = Edge(start);
        // Walk the corners the slice passes, in the direction of the fill, then close at the end angle.
        for (int k = 0; k < 5 && from < sweep; k++)
        {
            float next = NextCorner(start, from, dir);
            float to = MathF.Min(next, sweep);
            Vector2 point = Edge(start + dir * to);
            p[n++] = centre;
            p[n++] = prev;
            p[n++] = point;
            prev = point;
            from = to;
        }
        return n;
    }

    /// <summary>How far (in degrees along the fill direction) the next corner after <paramref name="from"/> lies.</summary>
    private static float NextCorner(float start, float from, float dir)
    {
        float best = float.MaxValue;
        for (int i = 0; i < CornerAngles.Length; i++)
        {
            float d = (CornerAngles[i] - start) * dir;
            d = ((d % 360f) + 360f) % 360f;
            while (d <= from + 1e-4f) d += 360f;
            if (d < best) best = d;
        }
        return best;
    }

    /// <summary>Where a ray from the centre at the angle (degrees, 0 = right, counter-clockwise) leaves the square.</summary>
    private static Vector2 Edge(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        float dx = MathF.Cos(r), dy = MathF.Sin(r);
        float t = 0.5f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return new Vector2(Math.Clamp(0.5f + dx * t, 0f, 1f), Math.Clamp(0.5f + dy * t, 0f, 1f));
    }
}
