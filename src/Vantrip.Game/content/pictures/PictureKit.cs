using Vantrip.Engine.Rendering;
using Vantrip.Engine.UI.Drawing;

namespace Vantrip.Game.Content.Pictures;

/// <summary>
/// The drawing habits every picture shares, so they look like one set: a soft shadow below, a dark outline,
/// a body lit from above, and a glossy highlight on the upper part.
/// </summary>
internal static class PictureKit
{
    /// <summary>Shadow, outline, lit body: the shape filled top-to-bottom from light to base.</summary>
    public static void Body<T>(PixelCanvas pc, T shape, Tone tone, float outline, bool shadow = true) where T : ISdf
    {
        Box b = shape.Bounds;
        if (shadow) pc.Shadow(Combine.Grow(shape, outline), new Vector2(0f, outline * 0.9f + 2f), outline + 3f, Palette.Shadow);
        if (outline > 0f) pc.Fill(Combine.Grow(shape, outline), tone.Dark);
        pc.Fill(shape, Paint.Vertical(b.MinY, tone.Light, b.MaxY, tone.Base));
    }

    /// <summary>A white highlight over the top <paramref name="share"/> of the shape, fading downward.</summary>
    public static void Gloss<T>(PixelCanvas pc, T shape, float share = 0.45f, float inset = 0.12f, float strength = 1f) where T : ISdf
    {
        Box b = shape.Bounds;
        float w = b.MaxX - b.MinX, h = b.MaxY - b.MinY;
        var spot = new Ellipse(new Vector2((b.MinX + b.MaxX) * 0.5f, b.MinY + h * share * 0.5f + h * 0.04f),
            new Vector2(w * (0.5f - inset), h * share * 0.5f));
        var top = new Color(1f, 1f, 1f, Palette.GlossTop.a * strength);
        var bottom = new Color(1f, 1f, 1f, Palette.GlossBottom.a * strength);
        pc.Fill(Combine.Intersect(Combine.Grow(shape, -h * 0.06f), spot), Paint.Vertical(b.MinY, top, b.MinY + h * share, bottom), 1.5f);
    }

    /// <summary>A small sparkle: a four-pointed star of light.</summary>
    public static void Sparkle(PixelCanvas pc, Vector2 at, float size, float alpha = 0.9f)
    {
        var star = new Polygon(Polygon.Star(at, 4, size, size * 0.28f), 0.5f);
        pc.Fill(star, new Color(1f, 1f, 1f, alpha));
    }

    /// <summary>A rectangle turned by <paramref name="degrees"/> (clockwise on screen) about its centre.</summary>
    public static Vector2[] Turned(Vector2 centre, Vector2 half, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        Vector2 Rot(float x, float y) => centre + new Vector2(x * c - y * s, x * s + y * c);
        return [Rot(-half.X, -half.Y), Rot(half.X, -half.Y), Rot(half.X, half.Y), Rot(-half.X, half.Y)];
    }

    /// <summary>Points of a polyline turned into capsules of one thickness and filled with one paint.</summary>
    public static void Line(PixelCanvas pc, ReadOnlySpan<Vector2> points, float radius, Paint paint)
    {
        for (int i = 0; i + 1 < points.Length; i++) pc.Fill(new Capsule(points[i], points[i + 1], radius), paint);
    }

    /// <summary>A dollar sign drawn with strokes, centred at <paramref name="c"/>, <paramref name="h"/> tall.</summary>
    public static void Dollar(PixelCanvas pc, Vector2 c, float h, float stroke, Color color)
    {
        float r = h * 0.2f;
        // The S: the upper bowl from its bottom round the left and top to the right, the lower bowl from its
        // top round the right and bottom to the left.
        pc.Fill(new Arc(c + new Vector2(0f, -r), r, stroke, 90f, 330f), color);
        pc.Fill(new Arc(c + new Vector2(0f, r), r, stroke, -90f, 150f), color);
        pc.Fill(new Capsule(c + new Vector2(0f, -h * 0.5f), c + new Vector2(0f, h * 0.5f), stroke * 0.8f), color);
    }
}
