using System.Numerics;

namespace Vantrip.Engine.Rendering;

/// <summary>A rectangle of a texture (in pixels, origin top-left) with a pivot, as images and sprite renderers show it.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture) : this(name, texture, new RectInt(0, 0, texture.width, texture.height)) { }

    public Sprite(string name, Texture texture, RectInt rect, Vector2? pivot = null, Vector4? border = null)
    {
        this.name = name;
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        this.border = border ?? Vector4.Zero;
    }

    public string name { get; }
    public Texture texture { get; }
    public RectInt rect { get; }

    /// <summary>Pivot as a fraction of the rectangle (0.5, 0.5 = centre).</summary>
    public Vector2 pivot { get; }

    /// <summary>Nine-slice border in pixels (left, bottom, right, top); zero for a plain picture.</summary>
    public Vector4 border { get; }
}
