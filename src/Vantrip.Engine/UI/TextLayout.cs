namespace Vantrip.Engine.UI;

/// <summary>
/// Breaks text into lines with a font's metrics. Shared by the engine (preferred sizes, best fit) and the
/// desktop painter (drawing), so a text wraps the same way in both. Allocates nothing.
/// </summary>
public static class TextLayout
{
    /// <summary>
    /// Splits <paramref name="text"/> at line breaks and, when <paramref name="wrap"/> is on, at spaces so that
    /// no line is wider than <paramref name="maxWidth"/> (a word wider than that is cut). Writes up to
    /// <paramref name="lines"/>.Length lines (the rest is dropped) and returns how many.
    /// </summary>
    public static int BreakLines(ReadOnlySpan<char> text, Font font, FontStyle style, float fontSize, bool wrap,
        float maxWidth, ITextMeasurer measurer, Span<TextLine> lines)
    {
        int count = 0;
        int lineStart = 0;
        float width = 0f;
        int lastSpace = -1;
        float widthAtSpace = 0f;
        for (int i = 0; i < text.Length && count < lines.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                lines[count++] = new TextLine(lineStart, i - lineStart, width);
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            if (c == '\r') continue;
            float adv = measurer.GetAdvance(font, style, c, fontSize);
            if (wrap && i > lineStart && width + adv > maxWidth + 0.01f)
            {
                if (c == ' ')
                {
                    lines[count++] = new TextLine(lineStart, i - lineStart, width);
                    lineStart = i + 1;
                    width = 0f;
                    lastSpace = -1;
                    continue;
                }
                if (lastSpace >= lineStart)
                {
                    lines[count++] = new TextLine(lineStart, lastSpace - lineStart, widthAtSpace);
                    lineStart = lastSpace + 1;
                    width = Measure(text.Slice(lineStart, i - lineStart), font, style, fontSize, measurer);
                }
                else
                {
                    lines[count++] = new TextLine(lineStart, i - lineStart, width);
                    lineStart = i;
                    width = 0f;
                }
                lastSpace = -1;
                if (count >= lines.Length) break;
            }
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            width += adv;
        }
        if (count < lines.Length && lineStart <= text.Length)
        {
            int len = text.Length - lineStart;
            if (len > 0 || count == 0 || (text.Length > 0 && text[^1] == '\n'))
                lines[count++] = new TextLine(lineStart, Math.Max(0, len), width);
        }
        return count;
    }

    /// <summary>The width of a run of characters on one line.</summary>
    public static float Measure(ReadOnlySpan<char> run, Font font, FontStyle style, float fontSize, ITextMeasurer measurer)
    {
        float w = 0f;
        for (int i = 0; i < run.Length; i++)
        {
            char c = run[i];
            if (c is '\n' or '\r') continue;
            w += measurer.GetAdvance(font, style, c, fontSize);
        }
        return w;
    }
}
