namespace Vantrip.Engine.UI;

/// <summary>What a text does with more lines than fit its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Leaves out the lines that do not fit whole.</summary>
    Truncate = 0,

    /// <summary>Draws every line, past the edges if need be.</summary>
    Overflow = 1,
}
