namespace Vantrip.Engine.UI;

/// <summary>
/// A font family by name, as the machine knows it ("sans", "serif", "DejaVu Sans"). The desktop painter looks
/// the family up on the machine and falls back to the game's bold sans, then to raylib's built-in font.
/// </summary>
public sealed class Font
{
    public Font(string family)
    {
        ArgumentException.ThrowIfNullOrEmpty(family);
        name = family;
    }

    /// <summary>The game's interface font: a bold sans.</summary>
    public static Font Default { get; } = new("sans");

    public string name { get; }

    public override string ToString() => name;
}
