using System.Numerics;
using Raylib_cs;
using Vantrip.Engine.UI;
using EngineColor = Vantrip.Engine.Rendering.Color;
using UiText = Vantrip.Engine.UI.Text;

namespace Vantrip.Desktop.UI;

public sealed partial class UiPainter
{
    private const int MaxLines = 64;
    private readonly TextLine[] _lines = new TextLine[MaxLines];

    private static readonly Vector2[] OutlineRing = MakeRing(12);

    private void DrawText(UiText t, in Affine2 a, float alpha)
    {
        string s = t.text;
        if (s.Length == 0 && !IsCaretShown(t)) return;
        if (_fonts is null || _measure is null) return;
        Rect r = t.rectTransform.rect;
        FontFace[] faces = _fonts.Faces(t.font, t.fontStyle);
        int size = t.GetDrawnFontSize(_measure, r.size);
        if (size <= 0) return;
        float lineHeight = _measure.GetLineHeight(t.activeFont, t.fontStyle, size) * t.lineSpacing;
        bool wrap = t.horizontalOverflow == HorizontalWrapMode.Wrap;
        int n = TextLayout.BreakLines(s, t.activeFont, t.fontStyle, size, wrap, r.width, _measure, _lines);
        if (t.verticalOverflow == VerticalWrapMode.Truncate)
            n = Math.Min(n, Math.Max(1, (int)MathF.Floor((r.height + 0.01f) / lineHeight)));

        float pixelLine = size * TextMeasure.LineBoxPerEm * a.Scale;
        FontFace face = _fonts.Pick(faces, pixelLine);
        float unit = size * TextMeasure.LineBoxPerEm / face.BaseSize; // local units per face pixel
        float total = n * lineHeight;
        int col = (int)t.alignment % 3, row = (int)t.alignment / 3;
        float top = row == 0 ? r.yMax : row == 1 ? r.center.Y + total * 0.5f : r.yMin + total;

        EngineColor fill = t.color * t.stateTint;
        if (t.shadow)
        {
            Vector2 off = t.shadowOffset;
            if (t.outline)
                for (int k = 0; k < OutlineRing.Length; k++)
                    Glyphs(t, a, face, unit, size, lineHeight, top, col, n, r, off + OutlineRing[k] * t.outlineWidth, t.shadowColor, alpha);
            Glyphs(t, a, face, unit, size, lineHeight, top, col, n, r, off, t.shadowColor, alpha);
        }
        if (t.outline && t.outlineWidth > 0f)
        {
            EngineColor oc = t.outlineColor;
            oc = oc with { a = oc.a * fill.a };
            // Few directions for thin outlines, more when they are thick on screen.
            int step = t.outlineWidth * a.Scale > 2.5f ? 1 : 3;
            for (int k = 0; k < OutlineRing.Length; k += step)
                Glyphs(t, a, face, unit, size, lineHeight, top, col, n, r, OutlineRing[k] * t.outlineWidth, oc, alpha);
        }
        Glyphs(t, a, face, unit, size, lineHeight, top, col, n, r, Vector2.Zero, fill, alpha);
        if (IsCaretShown(t)) DrawCaret(t, a, size, lineHeight, top, col, n, r, fill, alpha);
    }

    private void Glyphs(UiText t, in Affine2 a, FontFace face, float unit, int size, float lineHeight, float top, int col,
        int lines, Rect r, Vector2 offset, EngineColor color, float alpha)
    {
        if (!SetColor(color, alpha)) return;
        string s = t.text;
        Raylib_cs.Font font = face.Font;
        float texW = font.Texture.Width, texH = font.Texture.Height;
        float pad = font.GlyphPadding;
        for (int li = 0; li < lines; li++)
        {
            TextLine line = _lines[li];
            float x = r.xMin + (r.width - line.Width) * (col * 0.5f) + offset.X;
            float lineTop = top - li * lineHeight + offset.Y;
            int end = line.Start + line.Length;
            // One batch per line: the glyphs share the font's texture.
            Rlgl.CheckRenderBatchLimit(line.Length * 4);
            Rlgl.SetTexture(font.Texture.Id);
            Rlgl.Begin(RlQuads);
            Rlgl.Color4ub(_r, _g, _b, _a);
            for (int ci = line.Start; ci < end; ci++)
            {
                char c = s[ci];
                if (c is '\r' or '\n') continue;
                float adv = _measure!.GetAdvance(t.activeFont, t.fontStyle, c, size);
                if (c != ' ' && c != '\t')
                {
                    int gi = face.GlyphIndex(c);
                    GlyphInfo g = face.Glyph(gi);
                    Rectangle rec = face.Rec(gi);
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
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private bool IsCaretShown(UiText t)
    {
        InputField? f = t.GetComponentInParent<InputField>();
        return f is not null && f.isFocused && ReferenceEquals(f.textComponent, t) && (_time % 1.0) < 0.55;
    }

    private void DrawCaret(UiText t, in Affine2 a, int size, float lineHeight, float top, int col, int lines, Rect r,
        EngineColor color, float alpha)
    {
        if (!SetColor(color, alpha)) return;
        int last = Math.Max(0, lines - 1);
        float w = lines > 0 ? _lines[last].Width : 0f;
        float x = r.xMin + (r.width - w) * (col * 0.5f) + w + size * 0.06f;
        float y1 = top - last * lineHeight - lineHeight * 0.12f, y0 = y1 - lineHeight * 0.8f;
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
