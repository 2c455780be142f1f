namespace Vantrip.Engine.UI;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The picture stretched over the rectangle (or fitted, with preserveAspect).</summary>
    Simple = 0,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced = 1,

    /// <summary>Only a part is shown, by fillMethod and fillAmount.</summary>
    Filled = 3,
}
