namespace Vantrip.Engine.Rendering;

/// <summary>A picture the renderer can draw: pixels made in code, or a render target.</summary>
public abstract class Texture
{
    protected Texture(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        this.name = name;
        this.width = width;
        this.height = height;
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }

    /// <summary>Bumped whenever the content changes, so the renderer knows to upload it again.</summary>
    public int Version { get; protected set; }
}
