namespace Vantrip.Engine.UI;

/// <summary>How a button shows that it is pressed or disabled.</summary>
public enum SelectionTransition
{
    None = 0,

    /// <summary>Multiplies the target graphic's colour by the matching colour of <see cref="ColorBlock"/>.</summary>
    ColorTint = 1,

    /// <summary>Shows the pressed or disabled picture of <see cref="SpriteState"/> on the target image.</summary>
    SpriteSwap = 2,
}
