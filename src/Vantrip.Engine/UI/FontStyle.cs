namespace Vantrip.Engine.UI;

/// <summary>The face of the font a text is drawn with.</summary>
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
}
