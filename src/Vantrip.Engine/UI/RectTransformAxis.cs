namespace Vantrip.Engine.UI;

/// <summary>An axis of a layout rectangle.</summary>
public enum RectTransformAxis
{
    Horizontal = 0,
    Vertical = 1,
}
