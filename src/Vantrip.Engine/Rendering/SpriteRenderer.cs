namespace Vantrip.Engine.Rendering;

/// <summary>
/// Draws a <see cref="Sprite"/> as a flat picture in the world, on the object's XY plane facing −Z, sized
/// <see cref="pixelsPerUnit"/> pixels to one world unit and tinted by <see cref="color"/>.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    public bool flipX { get; set; }

    public bool flipY { get; set; }

    public float pixelsPerUnit { get; set; } = 100f;

    /// <summary>Turns the picture to face the camera every frame (labels, icons over heads).</summary>
    public bool billboard { get; set; }
}
