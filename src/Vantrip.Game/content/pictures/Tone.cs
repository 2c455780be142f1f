using Vantrip.Engine.Rendering;

namespace Vantrip.Game.Content.Pictures;

/// <summary>One colour of the palette: the lit top of a shape, its body, and its dark edge and outline.</summary>
internal readonly record struct Tone(Color Light, Color Base, Color Dark)
{
    public Tone(string light, string @base, string dark) : this(Color.FromHex(light), Color.FromHex(@base), Color.FromHex(dark)) { }

    /// <summary>The same tone washed toward grey, for disabled and locked looks.</summary>
    public Tone Greyed() => new(Grey(Light), Grey(Base), Grey(Dark));

    private static Color Grey(Color c)
    {
        float g = c.r * 0.3f + c.g * 0.59f + c.b * 0.11f;
        return new Color(g * 0.85f + 0.1f, g * 0.85f + 0.1f, g * 0.9f + 0.12f, c.a);
    }
}
