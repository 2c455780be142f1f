using System.Numerics;

namespace Vantrip.Engine.UI.Drawing;

/// <summary>
/// A closed polygon (any winding, may be concave), its corners rounded by <see cref="Rounding"/> pixels (the
/// shape grows by that much; pass points already inset when the outline must stay put).
/// </summary>
public readonly struct Polygon : ISdf
{
    private readonly Vector2[] _points;
    private readonly Box _bounds;

    public Polygon(Vector2[] points, float rounding = 0f)
    {
        if (points is null || points.Length < 3) throw new ArgumentException("a polygon needs three points", nameof(points));
        _points = points;
        Rounding = rounding;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (Vector2 p in points)
        {
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        _bounds = new Box(x0, y0, x1, y1).Grow(rounding);
    }

    public float Rounding { get; }

    public Box Bounds => _bounds;

    public float Distance(Vector2 p)
    {
        Vector2[] v = _points;
        float d = Vector2.DistanceSquared(p, v[0]);
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            Vector2 e = v[j] - v[i], w = p - v[i];
            float t = Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            Vector2 b = w - e * t;
            d = MathF.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) inside = !inside;
        }
        float s = inside ? -1f : 1f;
        return s * MathF.Sqrt(d) - Rounding;
    }

    /// <summary>A regular star: <paramref name="points"/> tips on radius <paramref name="outer"/>, the dips on <paramref name="inner"/>, first tip up.</summary>
    public static Vector2[] Star(Vector2 centre, int points, float outer, float inner, float turnDegrees = 0f)
    {
        var v = new Vector2[points * 2];
        for (int i = 0; i < v.Length; i++)
        {
            float a = (turnDegrees - 90f + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            v[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return v;
    }

    /// <summary>A regular polygon with the first corner up.</summary>
    public static Vector2[] Regular(Vector2 centre, int corners, float radius, float turnDegrees = 0f)
    {
        var v = new Vector2[corners];
        for (int i = 0; i < corners; i++)
        {
            float a = (turnDegrees - 90f + i * 360f / corners) * MathF.PI / 180f;
            v[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return v;
    }
}
