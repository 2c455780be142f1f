using System.Numerics;
using Vantrip.Engine.Rendering;

namespace Vantrip.Engine.UI;

/// <summary>
/// A label: text drawn in its rectangle with the game's bold sans (or <see cref="font"/>), placed by
/// <see cref="alignment"/>, wrapped at the rectangle's width unless <see cref="horizontalOverflow"/> says
/// otherwise, optionally outlined and shadowed (the casual look: white text with a dark outline). With
/// <see cref="resizeTextForBestFit"/> the size shrinks (down to <see cref="resizeTextMinSize"/>) until the
/// text fits. Sizes are canvas units.
/// </summary>
public class Text : Graphic
{
    private string _text = "";
    private int _fitSize;
    private string? _fitText;
    private Vector2 _fitBox;
    private ITextMeasurer? _fitMeasurer;
    private int _fitKey;

    /// <summary>What the label shows; null reads as empty.</summary>
    public string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>The font family; null is the game's interface font.</summary>
    public Font? font { get; set; }

    /// <summary>The em size in canvas units.</summary>
    public int fontSize { get; set; } = 40;

    /// <summary>Bold by default: the interface is set in a bold sans.</summary>
    public FontStyle fontStyle { get; set; } = FontStyle.Bold;

    /// <summary>True when <see cref="fontStyle"/> is bold.</summary>
    public bool bold
    {
        get => fontStyle == FontStyle.Bold;
        set => fontStyle = value ? FontStyle.Bold : FontStyle.Normal;
    }

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Multiplies the distance between lines.</summary>
    public float lineSpacing { get; set; } = 1f;

    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Overflow;

    public bool resizeTextForBestFit { get; set; }

    public int resizeTextMinSize { get; set; } = 10;

    public int resizeTextMaxSize { get; set; } = 80;

    /// <summary>Draw an outline round the glyphs.</summary>
    public bool outline { get; set; }

    public Color outlineColor { get; set; } = new(0.16f, 0.13f, 0.3f, 1f);

    /// <summary>Outline thickness in canvas units.</summary>
    public float outlineWidth { get; set; } = DefaultOutlineWidth;

    /// <summary>The outline thickness a text has unless told otherwise.</summary>
    public const float DefaultOutlineWidth = 4f;

    /// <summary>Draw a soft drop shadow under the glyphs.</summary>
    public bool shadow { get; set; }

    public Color shadowColor { get; set; } = new(0f, 0f, 0f, 0.35f);

    /// <summary>Shadow offset in canvas units (x right, y up).</summary>
    public Vector2 shadowOffset { get; set; } = new(0f, -5f);

    /// <summary>The font the label is drawn with.</summary>
    public Font activeFont => font ?? Font.Default;

    /// <summary>Width of the longest line of the text at <see cref="fontSize"/>, without wrapping.</summary>
    public float preferredWidth
    {
        get
        {
            ITextMeasurer m = Measurer;
            Span<TextLine> lines = stackalloc TextLine[64];
            int n = TextLayout.BreakLines(_text, activeFont, fontStyle, fontSize, false, 0f, m, lines);
            float w = 0f;
            for (int i = 0; i < n; i++) w = MathF.Max(w, lines[i].Width);
            return w;
        }
    }

    /// <summary>Height of the text wrapped at the rectangle's width.</summary>
    public float preferredHeight
    {
        get
        {
            ITextMeasurer m = Measurer;
            Span<TextLine> lines = stackalloc TextLine[64];
            bool wrap = horizontalOverflow == HorizontalWrapMode.Wrap;
            int n = TextLayout.BreakLines(_text, activeFont, fontStyle, fontSize, wrap, rectTransform.rect.width, m, lines);
            return n * m.GetLineHeight(activeFont, fontStyle, fontSize) * lineSpacing;
        }
    }

    /// <summary>
    /// The size the text is drawn at in a box of <paramref name="box"/>: <see cref="fontSize"/>, or with best
    /// fit the largest size from <see cref="resizeTextMaxSize"/> down to <see cref="resizeTextMinSize"/> at
    /// which every line fits. Remembered until the text, the box or the sizes change.
    /// </summary>
    public int GetDrawnFontSize(ITextMeasurer measurer, Vector2 box)
    {
        if (!resizeTextForBestFit) return fontSize;
        int key = HashCode.Combine(resizeTextMinSize, resizeTextMaxSize, fontStyle, horizontalOverflow, lineSpacing, activeFont);
        if (ReferenceEquals(_fitText, _text) && _fitBox == box && ReferenceEquals(_fitMeasurer, measurer) && _fitKey == key)
            return _fitSize;
        _fitText = _text;
        _fitBox = box;
        _fitMeasurer = measurer;
        _fitKey = key;
        _fitSize = FindFit(measurer, box);
        return _fitSize;
    }

    private ITextMeasurer Measurer => Runtime.GetSystem<EventSystem>().TextMeasurer;

    private int FindFit(ITextMeasurer m, Vector2 box)
    {
        int min = Math.Max(1, resizeTextMinSize);
        int max = Math.Max(min, resizeTextMaxSize);
        bool wrap = horizontalOverflow == HorizontalWrapMode.Wrap;
        Span<TextLine> lines = stackalloc TextLine[64];
        for (int size = max; size > min; size--)
        {
            int n = TextLayout.BreakLines(_text, activeFont, fontStyle, size, wrap, box.X, m, lines);
            float height = n * m.GetLineHeight(activeFont, fontStyle, size) * lineSpacing;
            bool fits = height <= box.Y + 0.01f;
            for (int i = 0; i < n && fits; i++) fits = lines[i].Width <= box.X + 0.01f;
            if (fits) return size;
        }
        return min;
    }
}
