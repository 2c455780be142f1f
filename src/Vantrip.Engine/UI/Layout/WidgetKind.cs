namespace Vantrip.Engine.UI.Layout;

/// <summary>What a layout widget is made as.</summary>
public enum WidgetKind
{
    /// <summary>An empty rectangle.</summary>
    Rect,

    /// <summary>A rectangle with an <see cref="Image"/>.</summary>
    Image,

    /// <summary>A rectangle with a <see cref="Text"/>.</summary>
    Text,

    /// <summary>An image with a <see cref="Button"/> and, when the widget has text, a label child "Text".</summary>
    Button,

    /// <summary>A horizontal <see cref="Slider"/> with its fill and handle.</summary>
    Slider,

    /// <summary>A one-line <see cref="InputField"/>.</summary>
    Input,
}
