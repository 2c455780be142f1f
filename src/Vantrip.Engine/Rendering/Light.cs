using Vantrip.Engine.Core;

namespace Vantrip.Engine.Rendering;

/// <summary>
/// A light. The desktop renderer lights the world with the first directional light that is on (its
/// transform's forward is the direction the light travels), plus <see cref="RenderSettings.ambientLight"/>.
/// Switching a light off (or its object) removes its light in the next drawn frame.
/// </summary>
public sealed class Light : Behaviour
{
    public LightType type { get; set; } = LightType.Directional;

    public Color color { get; set; } = DefaultColor;

    /// <summary>The warm white a light has unless told otherwise.</summary>
    public static readonly Color DefaultColor = new(1f, 0.96f, 0.9f);

    public float intensity { get; set; } = 1f;

    /// <summary>Reach of point and spot lights in world units.</summary>
    public float range { get; set; } = 10f;

    /// <summary>How strong the soft round shadows under characters are while this is the sun (0..1).</summary>
    public float shadowStrength { get; set; } = 0.45f;

    protected override void OnEngineEnable() => Runtime.GetSystem<RenderWorld>().Lights.Add(this);

    protected override void OnEngineDisable() => Runtime.GetSystem<RenderWorld>().Lights.Remove(this);
}
