using Raylib_cs;

namespace Vantrip.Desktop.UI;

/// <summary>
/// A font face made ready in memory by <see cref="FontAtlas.Prepare"/>: raylib's glyph data, the packed glyph
/// rectangles and the atlas picture with its distances. It owns that memory until <see cref="TakeFont"/> hands
/// glyphs and rectangles to a font (the picture is freed then) or <see cref="Dispose"/> frees it all.
/// </summary>
internal sealed unsafe class PreparedAtlas : IDisposable
{
    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;

    public PreparedAtlas(int baseSize, int padding, int glyphCount, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        BaseSize = baseSize;
        Padding = padding;
        GlyphCount = glyphCount;
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
    }

    public int BaseSize { get; }
    public int Padding { get; }
    public int GlyphCount { get; }
    public Image Atlas => _atlas;

    /// <summary>Raylib's glyph data; it stays where it is when <see cref="TakeFont"/> hands it to the font.</summary>
    public GlyphInfo* Glyphs => _glyphs;

    /// <summary>The glyphs' rectangles in the atlas; kept by the font as <see cref="Glyphs"/> is.</summary>
    public Rectangle* Recs => _recs;

    /// <summary>The font drawn from <paramref name="texture"/> (the atlas uploaded); this object is empty afterwards.</summary>
    public Font TakeFont(Texture2D texture)
    {
        if (_glyphs is null) throw new InvalidOperationException("this prepared face was already taken");
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = GlyphCount,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = _recs,
            Glyphs = _glyphs,
        };
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        _glyphs = null;
        _recs = null;
        return font;
    }

    public void Dispose()
    {
        if (_glyphs is null) return;
        Raylib.UnloadFontData(_glyphs, GlyphCount);
        Raylib.MemFree(_recs);
        Raylib.UnloadImage(_atlas);
        _glyphs = null;
        _recs = null;
        _atlas = default;
    }
}
