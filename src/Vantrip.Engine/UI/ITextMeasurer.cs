namespace Vantrip.Engine.UI;

/// <summary>
/// Font metrics the interface lays text out with. The desktop host sets one that reads the real font
/// (<see cref="EventSystem.TextMeasurer"/>); headless runs use <see cref="ApproximateTextMeasurer"/>.
/// Sizes are in the text's own units (canvas units): a font size is the em size.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>How far the pen moves after drawing the character.</summary>
    float GetAdvance(Font font, FontStyle style, char character, float fontSize);

    /// <summary>Distance between the baselines of two lines at line spacing 1.</summary>
    float GetLineHeight(Font font, FontStyle style, float fontSize);
}
