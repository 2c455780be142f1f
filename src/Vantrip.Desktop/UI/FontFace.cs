using Raylib_cs;

namespace Vantrip.Desktop.UI;

/// <summary>One loaded raylib font at one base size, with the glyph look-up the painter and the metrics use.</summary>
internal sealed unsafe class FontFace
{
    // Glyph indices of the first code points, so the common letters need no search.
    private const int DirectRange = 0x500;
    private readonly int[] _direct = new int[DirectRange];
    private readonly Dictionary<int, int> _other = new();

    public FontFace(Font font, bool owned, float spread = 0f)
    {
        Font = font;
        Owned = owned;
        Spread = spread;
        Array.Fill(_direct, -1);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int cp = font.Glyphs[i].Value;
            if ((uint)cp < DirectRange) { if (_direct[cp] < 0) _direct[cp] = i; }
            else _other.TryAdd(cp, i);
        }
        FallbackIndex = Lookup('?');
        if (FallbackIndex < 0) FallbackIndex = 0;
    }

    public Font Font { get; }

    /// <summary>True when this face was loaded by us and must be unloaded (raylib's built-in font is not).</summary>
    public bool Owned { get; }

    public int BaseSize => Font.BaseSize;

    /// <summary>
    /// Texels the atlas' grey channel spans outside each glyph (<see cref="FontAtlas"/>), or 0 for a face without
    /// distances (raylib's built-in font), whose outlines are drawn by repeating the glyphs around.
    /// </summary>
    public float Spread { get; }

    public int FallbackIndex { get; }

    /// <summary>The glyph index for a character, or the '?' glyph when the font lacks it.</summary>
    public int GlyphIndex(char c)
    {
        int i = Lookup(c);
        return i >= 0 ? i : FallbackIndex;
    }

    /// <summary>The pen advance of a glyph in base-size pixels.</summary>
    public float Advance(int glyph)
    {
        GlyphInfo g = Font.Glyphs[glyph];
        return g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[glyph].Width;
    }

    public GlyphInfo Glyph(int glyph) => Font.Glyphs[glyph];

    public Rectangle Rec(int glyph) => Font.Recs[glyph];

    private int Lookup(int cp)
    {
        if ((uint)cp < DirectRange) return _direct[cp];
        return _other.TryGetValue(cp, out int i) ? i : -1;
    }
}
