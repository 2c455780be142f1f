/*
 * Turns one image graphic into quads and triangles in the shared batch. DrawImage sets the batch's
 * colour and shading, finds the sprite's texture and its texture coordinates, then hands the
 * rectangle to the nine-slice, the fill or the plain quad. Corners are worked out in the graphic's
 * local space, y up, and pass through the Affine2 just before they enter the batch. The batch must
 * exist and _material must hold the current graphic's shading beforehand; DrawEntry sees to the
 * latter. The colour and quad helpers at the end serve text as well.
 */
using System.Numerics;
using Raylib_cs;
using Vantrip.Engine.UI;
using EngineColor = Vantrip.Engine.Rendering.Color;
using Sprite = Vantrip.Engine.Rendering.Sprite;
using UiImage = Vantrip.Engine.UI.Image;

namespace Vantrip.Desktop.UI;

public sealed partial class UiPainter
{
    /// <summary>
    /// Replaced by DrawEntry for each graphic before its draw method runs, so it is valid for the
    /// current graphic alone.
    /// </summary>
    private UiShading _material;

    private void DrawImage(UiImage img, in Affine2 a, float alpha)
    {
        if (!SetColor(img.color * img.stateTint, alpha)) return;
        _batch!.Shading = _material;
        Rect r = img.GetDrawingRect(img.rectTransform.rect);
        if (r.width <= 0f || r.height <= 0f) return;
        Sprite? s = img.activeSprite;
        uint tex;
        Vector4 uv;
        float texW = 1f, texH = 1f;
        if (s is null)
        {
            // Without a sprite the image is a plain rectangle of its colour, drawn with rlgl's
            // white default texture.
            tex = Rlgl.GetTextureIdDefault();
            uv = new Vector4(0f, 0f, 1f, 1f);
        }
        else
        {
            // An image whose texture cannot be had is left out of this pass.
            if (!Textures.TryGet(s.texture, out AtlasSlot slot)) return;
            _batch!.AddContent(s.texture, s.texture.Version);
            tex = slot.Texture;
            texW = slot.TextureWidth;
            texH = slot.TextureHeight;
            // u0, vTop, u1, vBottom in texture coordinates (rows from the top).
            float x0 = slot.X + s.rect.x, y0 = slot.Y + s.rect.y;
            // A sprite of 64 x 32 at (64, 32) in a 256 x 128 texture gives (0.25, 0.25, 0.5, 0.5).
            uv = new Vector4(x0 / texW, y0 / texH, (x0 + s.rect.width) / texW, (y0 + s.rect.height) / texH);
            // Textures with rows bottom first have both v values mirrored: 0.25 and 0.5 become
            // 0.75 and 0.5. The order of top and bottom then reverses, which the later steps carry
            // through as a negative v difference.
            if (slot.FlipY) uv = new Vector4(uv.X, 1f - uv.Y, uv.Z, 1f - uv.W);
        }
        bool sliced = s is not null && s.border != Vector4.Zero;
        switch (img.type)
        {
            // A Sliced image without borders falls through to the plain quad.
            case ImageType.Sliced when sliced:
                DrawSliced(tex, a, r, uv, s!, texW, texH, img);
                break;
            // A straight fill with borders shortens the rectangle instead of cutting the picture,
            // so both ends of the bar keep their borders. Radial fills go to DrawFilled, which
            // ignores borders.
            case ImageType.Filled when sliced && img.fillMethod != FillMethod.Radial360:
                DrawSliced(tex, a, FilledPart(img, r), uv, s!, texW, texH, img);
                break;
            case ImageType.Filled:
                DrawFilled(tex, a, r, uv, img);
                break;
            default:
                Quad(tex, a, r.xMin, r.yMin, r.xMax, r.yMax, uv.X, uv.W, uv.Z, uv.Y);
                break;
        }
    }

    /// <summary>The stretch of a horizontal or vertical bar that shows, for bars drawn sliced.</summary>
    private static Rect FilledPart(UiImage img, Rect r)
    {
        float f = img.fillAmount;
        if (img.fillMethod == FillMethod.Horizontal)
        {
            // With a width of 200 and an amount of 0.25 the part is 50 wide, starting at xMax - 50
            // when filled from the right.
            float w = r.width * f;
            return img.fillOrigin == FillOrigin.Right ? new Rect(r.xMax - w, r.y, w, r.height) : new Rect(r.x, r.y, w, r.height);
        }
        float h = r.height * f;
        return img.fillOrigin == FillOrigin.Top ? new Rect(r.x, r.yMax - h, r.width, h) : new Rect(r.x, r.y, r.width, h);
    }

    private void DrawSliced(uint tex, in Affine2 a, Rect r, Vector4 uv, Sprite s, float texW, float texH, UiImage img)
    {
        // Also ends the draw for a bar whose fill has left it practically no width or height.
        if (r.width <= 0.01f || r.height <= 0.01f) return;
        // A larger multiplier draws thinner borders: 12 pixels at 2 become 6 units.
        float ppu = img.pixelsPerUnitMultiplier > 0f ? img.pixelsPerUnitMultiplier : 1f;
        Vector4 b = s.border; // left, bottom, right, top in pixels
        float l = b.X / ppu, bo = b.Y / ppu, ri = b.Z / ppu, t = b.W / ppu;
        // Borders wider than the rectangle shrink together, so short bars keep round ends.
        float kx = l + ri > r.width ? r.width / (l + ri) : 1f;
        float ky = bo + t > r.height ? r.height / (bo + t) : 1f;
        // Borders of 10 and 10 in a width of 12 are scaled by 0.6 to 6 each, which leaves the
        // middle column nothing.
        l *= kx; ri *= kx; bo *= ky; t *= ky;
        float x0 = r.xMin, x1 = r.xMin + l, x2 = r.xMax - ri, x3 = r.xMax;
        float y0 = r.yMin, y1 = r.yMin + bo, y2 = r.yMax - t, y3 = r.yMax;
        // Texture coordinates per sprite pixel. The cuts below use the unscaled borders, so a
        // shrunken border still shows its whole strip of the picture.
        float du = (uv.Z - uv.X) / s.rect.width, dv = (uv.W - uv.Y) / s.rect.height;
        float u0 = uv.X, u1 = uv.X + b.X * du, u2 = uv.Z - b.Z * du, u3 = uv.Z;
        // Rows: local y grows upward, texture rows downward.
        float v0 = uv.W, v1 = uv.W - b.Y * dv, v2 = uv.Y + b.W * dv, v3 = uv.Y;
        Span<float> xs = stackalloc float[] { x0, x1, x2, x3 };
        Span<float> ys = stackalloc float[] { y0, y1, y2, y3 };
        Span<float> us = stackalloc float[] { u0, u1, u2, u3 };
        Span<float> vs = stackalloc float[] { v0, v1, v2, v3 };
        _batch!.SetTexture(tex);
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            if (row == 1 && col == 1 && !img.fillCenter) continue;
            // Columns or rows without extent, from a zero border or borders that meet, add no
            // quad.
            if (xs[col + 1] - xs[col] <= 0f || ys[row + 1] - ys[row] <= 0f) continue;
            QuadVertices(a, xs[col], ys[row], xs[col + 1], ys[row + 1], us[col], vs[row], us[col + 1], vs[row + 1]);
        }
    }

    private void DrawFilled(uint tex, in Affine2 a, Rect r, Vector4 uv, UiImage img)
    {
        Span<Vector2> pts = stackalloc Vector2[FillGeometry.MaxPoints];
        int n = FillGeometry.Build(img.fillMethod, img.fillOrigin, img.fillAmount, img.fillClockwise, pts);
        if (n == 0) return;
        _batch!.SetTexture(tex);
        // Points come as separate triangles, three by three, each a fraction of the rectangle
        // measured from its bottom left.
        for (int i = 0; i + 2 < n; i += 3)
        {
            _batch.Triangle(FanPoint(a, r, pts[i]), FanPoint(a, r, pts[i + 1]), FanPoint(a, r, pts[i + 2]),
                FanUv(uv, pts[i]), FanUv(uv, pts[i + 1]), FanUv(uv, pts[i + 2]));
        }
    }

    private static Vector2 FanPoint(in Affine2 a, Rect r, Vector2 q) => a.Apply(r.xMin + q.X * r.width, r.yMin + q.Y * r.height);

    /// <summary>
    /// q.Y of 0 maps to the bottom row uv.W and 1 to the top row uv.Y, matching FanPoint's upward
    /// y.
    /// </summary>
    private static Vector2 FanUv(Vector4 uv, Vector2 q) => new(uv.X + q.X * (uv.Z - uv.X), uv.W + q.Y * (uv.Y - uv.W));

    /// <summary>One textured quad from local (x0, y0)-(x1, y1) with texture coordinates (u0, v0)-(u1, v1).</summary>
    private void Quad(uint tex, in Affine2 a, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        _batch!.SetTexture(tex);
        QuadVertices(a, x0, y0, x1, y1, u0, v0, u1, v1);
    }

    /// <summary>Local corners (x0, y0)-(x1, y1), y up, with texture points (u0, v0)-(u1, v1) into the batch.</summary>
    private void QuadVertices(in Affine2 a, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1) =>
        _batch!.Quad(a.Apply(x0, y1), a.Apply(x0, y0), a.Apply(x1, y0), a.Apply(x1, y1),
            new Vector2(u0, v1), new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u1, v1));

    /// <summary>Sets the pen's colour; false when the result is fully clear.</summary>
    private bool SetColor(EngineColor c, float alpha)
    {
        byte a = ToByte(c.a * alpha);
        // The colour is stored even when the result is false, so callers must stop there or they
        // would add invisible vertices.
        _batch!.Color = UiVertex.Pack(ToByte(c.r), ToByte(c.g), ToByte(c.b), a);
        return a > 0;
    }

    /// <summary>
    /// Rounds to nearest, so 0.5 gives 128, and clamps tints beyond the range, so 1.5 gives 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
