using Vantrip.Engine.Core;

namespace Vantrip.Engine.Rendering;

/// <summary>
/// A text label placed in the world (prices over gym areas, numbers on gates): drawn facing the screen at its
/// object's position, sized so that one line is <see cref="characterSize"/> world units high.
/// </summary>
public sealed class TextMesh : Behaviour
{
    public string text { get; set; } = "";

    public Color color { get; set; } = Color.white;

    /// <summary>Height of one line in world units.</summary>
    public float characterSize { get; set; } = 0.5f;

    /// <summary>Kept for authored labels; the drawn size follows <see cref="characterSize"/>.</summary>
    public int fontSize { get; set; } = 48;

    public TextAlignment3D anchor { get; set; } = TextAlignment3D.MiddleCenter;

    /// <summary>A dark rim around the letters so they read over any background.</summary>
    public bool outline { get; set; } = true;

    protected override void OnEngineEnable() => Runtime.GetSystem<RenderWorld>().Texts.Add(this);

    protected override void OnEngineDisable() => Runtime.GetSystem<RenderWorld>().Texts.Remove(this);
}
