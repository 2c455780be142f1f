namespace Vantrip.Engine.Rendering;

/// <summary>A picture a camera draws into (portraits of dressed people, for instance).</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(string name, int width, int height) : base(name, width, height) { }

    /// <summary>Called by the renderer after it drew into the target.</summary>
    public void MarkDrawn() => Version++;
}
