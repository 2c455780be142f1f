using Raylib_cs;

namespace Vantrip.Desktop.UI;

/// <summary>
/// One raylib font at one base size, with the glyph look-up the painter and the metrics use. A face made from a
/// prepared atlas measures text at once but sends its atlas to the GPU only when it is first drawn with
/// (<see cref="Font"/>) or <see cref="Upload"/> is called (main thread, with the window), so a size nobody draws
/// costs the first frame nothing.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    // Glyph indices of the first code points, so the common letters need no search.
    private const int DirectRange = 0x500;
    private readonly int[] _direct = new int[DirectRange];
    private readonly Dictionary<int, int> _other = new();
    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;
    private PreparedAtlas? _pending;
    private Font _font;

    public FontFace(Font font, bool owned, float spread = 0f)
        : this(font.BaseSize, font.GlyphCount, font.Glyphs, font.Recs, owned, spread)
    {
        _font = font;
    }

    /// <summary>A face of ours whose atlas goes to the GPU when first needed; it owns <paramref name="prepared"/>.</summary>
    public FontFace(PreparedAtlas prepared, float spread)
        : this(prepared.BaseSize, prepared.GlyphCount, prepared.Glyphs, prepared.Recs, true, spread)
    {
        _pending = prepared;
    }

    private FontFace(int baseSize, int glyphCount, GlyphInfo* glyphs, Rectangle* recs, bool owned, float spread)
    {
        BaseSize = baseSize;
        _glyphs = glyphs;
        _recs = recs;
        Owned = owned;
        Spread = spread;
        Array.Fill(_direct, -1);
        for (int i = 0; i < glyphCount; i++)
        {
            int cp = glyphs[i].Value;
            if ((uint)cp < DirectRange) { if (_direct[cp] < 0) _direct[cp] = i; }
            else _other.TryAdd(cp, i);
        }
        FallbackIndex = Lookup('?');
        if (FallbackIndex < 0) FallbackIndex = 0;
    }

    /// <summary>The raylib font to draw with (its atlas uploaded now if it was not yet).</summary>
    public Font Font
    {
        get
        {
            Upload();
            return _font;
        }
    }

    /// <summary>True while the atlas has not gone to the GPU yet.</summary>
    public bool Pending => _pending is not null;

    /// <summary>True when this face was loaded by us and must be unloaded (raylib's built-in font is not).</summary>
    public bool Owned { get; }

    public int BaseSize { get; }

    /// <summary>
    /// Texels the atlas' grey channel spans outside each glyph (<see cref="FontAtlas"/>), or 0 for a face without
    /// distances (raylib's built-in font), whose outlines are drawn by repeating the glyphs around.
    /// </summary>
    public float Spread { get; }

    public int FallbackIndex { get; }

    /// <summary>Sends the atlas to the GPU if it has not gone yet (main thread, with the window).</summary>
    public void Upload()
    {
        if (_pending is null) return;
        _font = FontAtlas.Upload(_pending);
        _pending = null;
    }

    /// <summary>The glyph index for a character, or the '?' glyph when the font lacks it.</summary>
    public int GlyphIndex(char c)
    {
        int i = Lookup(c);
        return i >= 0 ? i : FallbackIndex;
    }

    /// <summary>The pen advance of a glyph in base-size pixels.</summary>
    public float Advance(int glyph)
    {
        GlyphInfo g = _glyphs[glyph];
        return g.AdvanceX != 0 ? g.AdvanceX : _recs[glyph].Width;
    }

    public GlyphInfo Glyph(int glyph) => _glyphs[glyph];

    public Rectangle Rec(int glyph) => _recs[glyph];

    /// <summary>Frees what this face owns: the uploaded font, or the prepared atlas that never went up.</summary>
    public void Dispose()
    {
        if (!Owned) return;
        if (_pending is not null)
        {
            _pending.Dispose();
            _pending = null;
        }
        else if (_font.GlyphCount > 0)
        {
            Raylib.UnloadFont(_font);
            _font = default;
        }
    }

    private int Lookup(int cp)
    {
        if ((uint)cp < DirectRange) return _direct[cp];
        return _other.TryGetValue(cp, out int i) ? i : -1;
    }
}
