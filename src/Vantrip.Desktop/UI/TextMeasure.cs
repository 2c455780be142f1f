using Vantrip.Engine.UI;
using EngineFont = Vantrip.Engine.UI.Font;
using FontStyle = Vantrip.Engine.UI.FontStyle;

namespace Vantrip.Desktop.UI;

/// <summary>
/// Font metrics from the real fonts, for the engine's layout (<see cref="EventSystem.TextMeasurer"/>): a
/// character's advance read from the largest loaded face and scaled to the requested em size.
/// </summary>
public sealed class TextMeasure : ITextMeasurer
{
    /// <summary>Line box of the loaded faces per em: raylib sizes a face by ascent plus descent.</summary>
    public const float LineBoxPerEm = 1.15f;

    private readonly Fonts _fonts;

    public TextMeasure(Fonts fonts) => _fonts = fonts;

    public float GetAdvance(EngineFont font, FontStyle style, char character, float fontSize)
    {
        FontFace face = _fonts.Faces(font, style)[^1];
        return face.Advance(face.GlyphIndex(character)) * (fontSize * LineBoxPerEm / face.BaseSize);
    }

    public float GetLineHeight(EngineFont font, FontStyle style, float fontSize) => fontSize * LineBoxPerEm;
}
