namespace Vantrip.Engine.UI;

/// <summary>What a text does with lines wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks lines at spaces (or inside a word that is too long on its own).</summary>
    Wrap = 0,

    /// <summary>Lets lines run past the edges; only line breaks in the text start new lines.</summary>
    Overflow = 1,
}
