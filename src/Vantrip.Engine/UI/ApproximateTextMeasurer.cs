namespace Vantrip.Engine.UI;

/// <summary>
/// Metrics without a font: every character (but a space) is 0.6 em wide, a space 0.3 em, lines are 1.15 em
/// apart. Close to a bold sans, so headless layouts look like drawn ones.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static ApproximateTextMeasurer Instance { get; } = new();

    public float GetAdvance(Font font, FontStyle style, char character, float fontSize) =>
        character == ' ' ? fontSize * 0.3f : fontSize * 0.6f;

    public float GetLineHeight(Font font, FontStyle style, float fontSize) => fontSize * 1.15f;
}
