using System.Numerics;
using Vantrip.Engine.Rendering;

namespace Vantrip.Engine.UI.Drawing;

/// <summary>
/// A small anti-aliased rasteriser for the interface's pictures: shapes given by signed distances are filled,
/// stroked or shadowed in layers, painter's order, into a picture of <see cref="Width"/>×<see cref="Height"/>
/// pixels (origin top-left, y down). Layers blend with straight "over"; the result becomes a
/// <see cref="Texture2D"/> whose fully clear pixels carry their neighbours' colour, so filtering and mipmaps do
/// not darken the edges. Used when content is made, not per frame.
/// </summary>
public sealed class PixelCanvas
{
    // Premultiplied RGBA, so layers blend and soft edges add up correctly.
    private readonly float[] _px;

    public PixelCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _px = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Fills the shape; <paramref name="softness"/> is the width of the edge in pixels (1 = crisp, anti-aliased).</summary>
    public void Fill<T>(in T shape, Paint paint, float softness = 1f) where T : ISdf
    {
        float soft = MathF.Max(0.25f, softness);
        Box b = shape.Bounds.Grow(soft + 1f);
        Span(b, out int x0, out int y0, out int x1, out int y1);
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            float cov = Math.Clamp(0.5f - shape.Distance(p) / soft, 0f, 1f);
            if (cov > 0f) Blend(x, y, paint.At(p), cov);
        }
    }

    /// <summary>Draws a line of <paramref name="width"/> pixels along the outline (half inside, half outside).</summary>
    public void Stroke<T>(in T shape, float width, Paint paint) where T : ISdf
    {
        float half = width * 0.5f;
        Box b = shape.Bounds.Grow(half + 2f);
        Span(b, out int x0, out int y0, out int x1, out int y1);
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            float d = MathF.Abs(shape.Distance(p)) - half;
            float cov = Math.Clamp(0.5f - d, 0f, 1f);
            if (cov > 0f) Blend(x, y, paint.At(p), cov);
        }
    }

    /// <summary>
    /// A soft shadow (or glow, with no offset) of the shape: the shape moved by <paramref name="offset"/> with
    /// its edge blurred over <paramref name="blur"/> pixels each way.
    /// </summary>
    public void Shadow<T>(in T shape, Vector2 offset, float blur, Color color) where T : ISdf
    {
        float r = MathF.Max(0.5f, blur);
        Box b = shape.Bounds.Shift(offset).Grow(r + 1f);
        Span(b, out int x0, out int y0, out int x1, out int y1);
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
        {
            var p = new Vector2(x + 0.5f - offset.X, y + 0.5f - offset.Y);
            float t = Math.Clamp((shape.Distance(p) + r) / (2f * r), 0f, 1f);
            float cov = 1f - t * t * (3f - 2f * t);
            if (cov > 0f) Blend(x, y, color, cov);
        }
    }

    /// <summary>The pixel's colour (straight alpha).</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        float a = _px[i + 3];
        return a <= 0f ? Color.clear : new Color(_px[i] / a, _px[i + 1] / a, _px[i + 2] / a, a);
    }

    /// <summary>The picture as a texture; clear pixels take the colour of the nearest drawn ones.</summary>
    public Texture2D ToTexture(string name)
    {
        var tex = new Texture2D(name, Width, Height);
        byte[] o = tex.Pixels;
        var rgb = new float[Width * Height * 3];
        var known = new bool[Width * Height];
        for (int i = 0; i < Width * Height; i++)
        {
            float a = _px[i * 4 + 3];
            if (a <= 1f / 512f) continue;
            rgb[i * 3] = _px[i * 4] / a;
            rgb[i * 3 + 1] = _px[i * 4 + 1] / a;
            rgb[i * 3 + 2] = _px[i * 4 + 2] / a;
            known[i] = true;
        }
        Bleed(rgb, known, 6);
        for (int i = 0; i < Width * Height; i++)
        {
            o[i * 4] = ToByte(rgb[i * 3]);
            o[i * 4 + 1] = ToByte(rgb[i * 3 + 1]);
            o[i * 4 + 2] = ToByte(rgb[i * 3 + 2]);
            o[i * 4 + 3] = ToByte(_px[i * 4 + 3]);
        }
        tex.Apply();
        return tex;
    }

    /// <summary>The picture as a sprite, optionally with a nine-slice border (left, bottom, right, top pixels).</summary>
    public Sprite ToSprite(string name, Vector4 border = default) =>
        new(name, ToTexture(name), new RectInt(0, 0, Width, Height), null, border);

    private void Span(Box b, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Math.Clamp((int)MathF.Floor(b.MinX), 0, Width);
        y0 = Math.Clamp((int)MathF.Floor(b.MinY), 0, Height);
        x1 = Math.Clamp((int)MathF.Ceiling(b.MaxX) + 1, 0, Width);
        y1 = Math.Clamp((int)MathF.Ceiling(b.MaxY) + 1, 0, Height);
    }

    private void Blend(int x, int y, Color c, float coverage)
    {
        float a = Math.Clamp(c.a * coverage, 0f, 1f);
        if (a <= 0f) return;
        int i = (y * Width + x) * 4;
        float keep = 1f - a;
        _px[i] = c.r * a + _px[i] * keep;
        _px[i + 1] = c.g * a + _px[i + 1] * keep;
        _px[i + 2] = c.b * a + _px[i + 2] * keep;
        _px[i + 3] = a + _px[i + 3] * keep;
    }

    /// <summary>Spreads known colours into unknown pixels, one ring per pass.</summary>
    private void Bleed(float[] rgb, bool[] known, int passes)
    {
        var next = new bool[known.Length];
        for (int pass = 0; pass < passes; pass++)
        {
            Array.Copy(known, next, known.Length);
            bool any = false;
            for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int i = y * Width + x;
                if (known[i]) continue;
                float r = 0, g = 0, bl = 0;
                int n = 0;
                for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if ((uint)nx >= (uint)Width || (uint)ny >= (uint)Height) continue;
                    int j = ny * Width + nx;
                    if (!known[j]) continue;
                    r += rgb[j * 3]; g += rgb[j * 3 + 1]; bl += rgb[j * 3 + 2];
                    n++;
                }
                if (n == 0) continue;
                rgb[i * 3] = r / n; rgb[i * 3 + 1] = g / n; rgb[i * 3 + 2] = bl / n;
                next[i] = true;
                any = true;
            }
            Array.Copy(next, known, known.Length);
            if (!any) break;
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
