using Vantrip.Engine.Rendering;

namespace Vantrip.Engine.UI;

/// <summary>The tints of a button's states; each is multiplied by <see cref="colorMultiplier"/>.</summary>
public record struct ColorBlock(Color normalColor, Color pressedColor, Color disabledColor, float colorMultiplier)
{
    /// <summary>White, a light press darkening and a faded grey for disabled.</summary>
    public static ColorBlock defaultColorBlock => new(
        Color.white,
        new Color(0.82f, 0.82f, 0.82f, 1f),
        new Color(0.72f, 0.72f, 0.72f, 0.6f),
        1f);
}
