using System.Numerics;
using Vantrip.Engine.Rendering;

namespace Vantrip.Engine.UI.Drawing;

/// <summary>What a shape is filled with: one colour, or a gradient along a line or out from a centre.</summary>
public readonly struct Paint
{
    private enum Kind { Solid, Linear, Radial }

    private readonly Kind _kind;
    private readonly Color _a, _b;
    private readonly Vector2 _p0, _p1;
    private readonly float _radius;

    private Paint(Kind kind, Color a, Color b, Vector2 p0, Vector2 p1, float radius)
    {
        _kind = kind;
        _a = a;
        _b = b;
        _p0 = p0;
        _p1 = p1;
        _radius = radius;
    }

    public static Paint Solid(Color c) => new(Kind.Solid, c, c, default, default, 0f);

    /// <summary>From colour <paramref name="a"/> at <paramref name="from"/> to <paramref name="b"/> at <paramref name="to"/>.</summary>
    public static Paint Linear(Vector2 from, Color a, Vector2 to, Color b) => new(Kind.Linear, a, b, from, to, 0f);

    /// <summary>Top-to-bottom gradient between two rows.</summary>
    public static Paint Vertical(float top, Color a, float bottom, Color b) =>
        new(Kind.Linear, a, b, new Vector2(0f, top), new Vector2(0f, bottom), 0f);

    /// <summary>From <paramref name="inner"/> at the centre to <paramref name="outer"/> at the radius.</summary>
    public static Paint Radial(Vector2 centre, float radius, Color inner, Color outer) =>
        new(Kind.Radial, inner, outer, centre, default, radius);

    public static implicit operator Paint(Color c) => Solid(c);

    /// <summary>The colour at a point (straight alpha).</summary>
    public Color At(Vector2 p)
    {
        switch (_kind)
        {
            case Kind.Linear:
                Vector2 d = _p1 - _p0;
                float len = Vector2.Dot(d, d);
                float t = len <= 1e-9f ? 0f : Vector2.Dot(p - _p0, d) / len;
                return Color.Lerp(_a, _b, t);
            case Kind.Radial:
                return Color.Lerp(_a, _b, _radius <= 0f ? 1f : Vector2.Distance(p, _p0) / _radius);
            default:
                return _a;
        }
    }
}
