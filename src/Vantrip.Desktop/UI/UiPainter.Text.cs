/*
 * Lays a text out into lines and adds its glyphs to the batch from back to front: shadow, outline,
 * fill, then the caret of a focused input field. DrawText settles the size, face and line breaks
 * and bundles them in a GlyphRun, and Glyphs walks that run once per pass. The lines themselves
 * stay in the shared _lines array, so nothing may lay out another text until the last pass and the
 * caret are done. Outlines take one of two routes, depending on whether the face has a Spread.
 */
using System.Numerics;
using Raylib_cs;
using Vantrip.Engine.UI;
using EngineColor = Vantrip.Engine.Rendering.Color;
using UiText = Vantrip.Engine.UI.Text;

namespace Vantrip.Desktop.UI;

public sealed partial class UiPainter
{
    private const int MaxLines = 64;
    /// <summary>
    /// Scratch space that each DrawText call refills, which spares an allocation per text.
    /// </summary>
    private readonly TextLine[] _lines = new TextLine[MaxLines];

    /// <summary>
    /// Twelve unit directions, 30 degrees apart.
    /// </summary>
    private static readonly Vector2[] OutlineRing = MakeRing(12);

    private void DrawText(UiText t, in Affine2 a, float alpha)
    {
        string s = t.text;
        // An empty text goes on when it has a caret to show.
        if (s.Length == 0 && !IsCaretShown(t)) return;
        if (_fonts is null || _measure is null) return;
        Rect r = t.rectTransform.rect;
        FontFace[] faces = _fonts.Faces(t.font, t.fontStyle);
        int size = t.GetDrawnFontSize(_measure, r.size);
        if (size <= 0) return;
        float lineHeight = _measure.GetLineHeight(t.activeFont, t.fontStyle, size) * t.lineSpacing;
        bool wrap = t.horizontalOverflow == HorizontalWrapMode.Wrap;
        int n = TextLayout.BreakLines(s, t.activeFont, t.fontStyle, size, wrap, r.width, _measure, _lines);
        // Keeps the whole lines that fit: a height of 50 with lines of 20 keeps 2. The 0.01
        // absorbs rounding when the lines fit exactly, and a text with any line keeps at least
        // one.
        if (t.verticalOverflow == VerticalWrapMode.Truncate)
            n = Math.Min(n, Math.Max(1, (int)MathF.Floor((r.height + 0.01f) / lineHeight)));

        // The face is picked by the line's height after the transform's scale, not by the font
        // size alone.
        float pixelLine = size * TextMeasure.LineBoxPerEm * a.Scale;
        FontFace face = _fonts.Pick(faces, pixelLine);
        float unit = size * TextMeasure.LineBoxPerEm / face.BaseSize; // local units per face pixel
        float total = n * lineHeight;
        // Alignment counts row by row from the top left: 5 gives column 2 and row 1, the right of
        // the middle row.
        int col = (int)t.alignment % 3, row = (int)t.alignment / 3;
        // Upper edge of the first line, from which lines go down; for the bottom row the last line
        // then ends at yMin.
        float top = row == 0 ? r.yMax : row == 1 ? r.center.Y + total * 0.5f : r.yMin + total;

        EngineColor fill = t.color * t.stateTint;
        bool outlined = t.outline && t.outlineWidth > 0f;
        // Faces with distances draw the outline in the glyph's own quad; the built-in face repeats the glyph.
        bool ring = outlined && face.Spread <= 0f;
        // Converts the width from local units to face texels, so 3 at a unit of 0.5 is 6, capped
        // at the face's Spread.
        float radius = outlined && !ring ? MathF.Min(t.outlineWidth / unit, face.Spread) : 0f;
        var at = new GlyphRun(t, face, unit, size, lineHeight, top, col, n, r);
        if (t.shadow)
        {
            if (ring) Ring(at, a, t.shadowOffset, t.outlineWidth, t.shadowColor, alpha);
            // The shadow's outline has the shadow's own colour, so the shadow takes the shape of
            // the outlined glyph.
            Glyphs(at, a, t.shadowOffset, t.shadowColor, t.shadowColor, radius, alpha);
        }
        EngineColor oc = t.outlineColor;
        // The outline fades with the fill, while the shadow above follows just its own alpha and
        // the graphic's.
        oc = oc with { a = oc.a * fill.a };
        if (ring) Ring(at, a, Vector2.Zero, t.outlineWidth, oc, alpha);
        Glyphs(at, a, Vector2.Zero, fill, oc, radius, alpha);
        if (IsCaretShown(t)) DrawCaret(t, a, size, lineHeight, top, col, n, r, fill, alpha);
    }

    /// <summary>Where a text's glyphs go: its face, scale and the lines laid out in <see cref="_lines"/>.</summary>
    private readonly record struct GlyphRun(UiText Text, FontFace Face, float Unit, int Size, float LineHeight, float Top,
        int Column, int Lines, Rect Rect);

    // An outline of copies of the glyphs around them, for faces without distances.
    private void Ring(in GlyphRun run, in Affine2 a, Vector2 offset, float width, EngineColor color, float alpha)
    {
        // A step of 3 leaves four copies, at right angles to each other; a step of 1 draws all
        // twelve.
        int step = width * a.Scale > 2.5f ? 1 : 3; // few directions for thin outlines
        for (int k = 0; k < OutlineRing.Length; k += step)
            Glyphs(run, a, offset + OutlineRing[k] * width, color, color, 0f, alpha);
    }

    /// <summary>
    /// One pass of the text's glyphs, each a quad of the font's texture with its outline of <paramref name="radius"/>
    /// face texels (0 for none) around it.
    /// </summary>
    private void Glyphs(in GlyphRun run, in Affine2 a, Vector2 offset, EngineColor color, EngineColor outline, float radius, float alpha)
    {
        if (!SetColor(color, alpha)) return;
        EngineColor o = outline;
        _batch!.Outline = UiVertex.Pack(ToByte(o.r), ToByte(o.g), ToByte(o.b), ToByte(o.a * alpha));
        FontFace face = run.Face;
        // The radius is given as a share of Spread, and as 0 where dividing by it would fail.
        // Working on a copy leaves _material as it was for the caret.
        _batch.Shading = _material with { OutlineRadius = face.Spread > 0f ? radius / face.Spread : 0f };
        UiText t = run.Text;
        string s = t.text;
        Raylib_cs.Font font = face.Font;
        _batch.SetTexture(font.Texture.Id, text: true);
        float texW = font.Texture.Width, texH = font.Texture.Height;
        // The quad reaches as far out as the outline does (and a texel more for filtering), never past the cell.
        float pad = MathF.Min(font.GlyphPadding, MathF.Ceiling(radius) + 1f);
        float unit = run.Unit;
        Rect r = run.Rect;
        for (int li = 0; li < run.Lines; li++)
        {
            TextLine line = _lines[li];
            // The column takes 0, half or all of the spare width: a centred line of 80 in 200
            // starts 60 in.
            float x = r.xMin + (r.width - line.Width) * (run.Column * 0.5f) + offset.X;
            float lineTop = run.Top - li * run.LineHeight + offset.Y;
            int end = line.Start + line.Length;
            for (int ci = line.Start; ci < end; ci++)
            {
                char c = s[ci];
                if (c is '\r' or '\n') continue;
                // Uses the same measurer as the line breaking, so the pen's steps agree with the
                // widths the lines were aligned by.
                float adv = _measure!.GetAdvance(t.activeFont, t.fontStyle, c, run.Size);
                if (c != ' ' && c != '\t')
                {
                    int gi = face.GlyphIndex(c);
                    GlyphInfo g = face.Glyph(gi);
                    Rectangle rec = face.Rec(gi);
                    // The pad widens the quad and its texture coordinates alike, so the glyph
                    // keeps its place and size. A glyph 20 texels wide with a pad of 3 and a unit
                    // of 0.5 gets a quad 13 units wide.
                    float gx0 = x + (g.OffsetX - pad) * unit;
                    float gy1 = lineTop - (g.OffsetY - pad) * unit;
                    float gx1 = gx0 + (rec.Width + 2f * pad) * unit;
                    float gy0 = gy1 - (rec.Height + 2f * pad) * unit;
                    float u0 = (rec.X - pad) / texW, u1 = (rec.X + rec.Width + pad) / texW;
                    float vt = (rec.Y - pad) / texH, vb = (rec.Y + rec.Height + pad) / texH;
                    QuadVertices(a, gx0, gy0, gx1, gy1, u0, vb, u1, vt);
                }
                x += adv;
            }
        }
    }

    private bool IsCaretShown(UiText t)
    {
        InputField? f = t.GetComponentInParent<InputField>();
        // Blinks on unscaled time, shown for the first 0.55 of each second.
        return f is not null && f.isFocused && ReferenceEquals(f.textComponent, t) && (_time % 1.0) < 0.55;
    }

    private void DrawCaret(UiText t, in Affine2 a, int size, float lineHeight, float top, int col, int lines, Rect r,
        EngineColor color, float alpha)
    {
        if (!SetColor(color, alpha)) return;
        // Drops the outline radius that the glyph pass left in the batch's shading.
        _batch!.Shading = _material;
        // With no lines the caret stands where an empty first line would be.
        int last = Math.Max(0, lines - 1);
        float w = lines > 0 ? _lines[last].Width : 0f;
        float x = r.xMin + (r.width - w) * (col * 0.5f) + w + size * 0.06f;
        float y1 = top - last * lineHeight - lineHeight * 0.12f, y0 = y1 - lineHeight * 0.8f;
        // The bar is 8% of the font size but at least 2 units wide: 3.2 at size 40, 2 at size 20.
        Quad(Rlgl.GetTextureIdDefault(), a, x, y0, x + MathF.Max(2f, size * 0.08f), y1, 0f, 0f, 1f, 1f);
    }

    private static Vector2[] MakeRing(int count)
    {
        var v = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float ang = i * MathF.PI * 2f / count;
            v[i] = new Vector2(MathF.Cos(ang), MathF.Sin(ang));
        }
        return v;
    }
}
