/*
 * Paints skin pictures by reading and writing the pixels of one shared texture, with row 0 at the
 * top. SkinPictures.Paint lays the gradient first, since it overwrites every pixel, then stacks
 * ellipses from back to front through Blend. One of the two cuts comes last, because an ellipse
 * painted afterwards would fill cleared corners again. Pixel centres lie at +0.5, and edges fade
 * over about a pixel.
 */
namespace Vantrip.Game.Content.Skins;

/// <summary>A few smooth-edged shapes painted straight into a picture's pixels (for the skin pictures).</summary>
internal readonly struct PictureCanvas(Texture2D texture)
{
    public void VerticalGradient(Color top, Color bottom)
    {
        for (int y = 0; y < texture.height; y++)
        {
            // Dividing by height - 1 gives the last row exactly the bottom colour; a one-row
            // picture would divide 0 by 0, so it takes the top colour.
            float t = texture.height == 1 ? 0f : y / (float)(texture.height - 1);
            var c = new Color(Mathf.Lerp(top.r, bottom.r, t), Mathf.Lerp(top.g, bottom.g, t),
                Mathf.Lerp(top.b, bottom.b, t), Mathf.Lerp(top.a, bottom.a, t));
            for (int x = 0; x < texture.width; x++) texture.SetPixel(x, y, c);
        }
    }

    /// <summary>An ellipse centred at (cx, cy) with radii rx, ry, blended over what is there, edge smoothed.</summary>
    public void Ellipse(float cx, float cy, float rx, float ry, Color color)
    {
        // The box is one pixel wider than the ellipse for its soft edge, then clipped, so shapes
        // may overhang the picture as the shoulders do at the bottom.
        int x0 = Math.Max(0, (int)MathF.Floor(cx - rx - 1)), x1 = Math.Min(texture.width - 1, (int)MathF.Ceiling(cx + rx + 1));
        int y0 = Math.Max(0, (int)MathF.Floor(cy - ry - 1)), y1 = Math.Min(texture.height - 1, (int)MathF.Ceiling(cy + ry + 1));
        float r = MathF.Min(rx, ry);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                // Distance outside the edge, in pixels (roughly): negative inside.
                float edge = (MathF.Sqrt(dx * dx + dy * dy) - 1f) * r;
                // Half covered on the outline, full from half a pixel inside: edge -0.25 gives
                // 0.75.
                float cover = Mathf.Clamp01(0.5f - edge);
                if (cover > 0f) Blend(x, y, color, cover * color.a);
            }
        }
    }

    /// <summary>Makes everything outside the inscribed circle transparent (round icons).</summary>
    /// <summary>Clears the corners outside a rounded rectangle of corner radius <paramref name="radius"/> pixels.</summary>
    public void RoundCorners(float radius)
    {
        float hw = texture.width / 2f, hh = texture.height / 2f, r = MathF.Min(radius, MathF.Min(hw, hh));
        if (r <= 0f) return;
        for (int y = 0; y < texture.height; y++)
        {
            for (int x = 0; x < texture.width; x++)
            {
                // Distance past the corner circle's centre, zero in the middle band. On a 192-wide
                // card with radius 22, x = 0 gives 95.5 - 74 = 21.5.
                float dx = MathF.Max(MathF.Abs(x + 0.5f - hw) - (hw - r), 0f);
                float dy = MathF.Max(MathF.Abs(y + 0.5f - hh) - (hh - r), 0f);
                if (dx == 0f || dy == 0f) continue;
                float cover = Mathf.Clamp01(r - MathF.Sqrt(dx * dx + dy * dy) + 0.5f);
                if (cover >= 1f) continue;
                Color c = texture.GetPixel(x, y);
                texture.SetPixel(x, y, c.WithAlpha(c.a * cover));
            }
        }
    }

    /// <summary>
    /// Scales existing alpha by circle coverage and keeps the colour; on a non-square picture the
    /// circle fits the shorter side.
    /// </summary>
    public void CutToCircle()
    {
        float cx = texture.width / 2f, cy = texture.height / 2f, r = MathF.Min(cx, cy);
        for (int y = 0; y < texture.height; y++)
        {
            for (int x = 0; x < texture.width; x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                float cover = Mathf.Clamp01(r - MathF.Sqrt(dx * dx + dy * dy) + 0.5f);
                if (cover >= 1f) continue;
                Color c = texture.GetPixel(x, y);
                texture.SetPixel(x, y, c.WithAlpha(c.a * cover));
            }
        }
    }

    private void Blend(int x, int y, Color color, float alpha)
    {
        Color under = texture.GetPixel(x, y);
        float a = alpha + under.a * (1f - alpha);
        // Nothing visible results, and the colours below are divided by a because they are stored
        // unmultiplied by alpha.
        if (a <= 0f) return;
        texture.SetPixel(x, y, new Color(
            (color.r * alpha + under.r * under.a * (1f - alpha)) / a,
            (color.g * alpha + under.g * under.a * (1f - alpha)) / a,
            (color.b * alpha + under.b * under.a * (1f - alpha)) / a,
            a));
    }
}
