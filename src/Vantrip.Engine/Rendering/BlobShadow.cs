using Vantrip.Engine.Core;

namespace Vantrip.Engine.Rendering;

/// <summary>
/// A soft round shadow on the ground under a character: a dark disc, fading at its rim, drawn flat at
/// <see cref="groundHeight"/> (or at the object's own height when that is not set) under the object.
/// </summary>
public sealed class BlobShadow : Behaviour
{
    /// <summary>Diameter in world units at the ground.</summary>
    public float size { get; set; } = 1.1f;

    /// <summary>Darkness at the centre, 0..1 (multiplied by the sun's shadow strength).</summary>
    public float opacity { get; set; } = 1f;

    /// <summary>World height of the ground; NaN draws the shadow at the object's own height.</summary>
    public float groundHeight { get; set; } = float.NaN;

    /// <summary>The shadow shrinks and fades as the object rises above the ground (jumps).</summary>
    public bool shrinkWithHeight { get; set; } = true;

    protected override void OnEngineEnable() => Runtime.GetSystem<RenderWorld>().Shadows.Add(this);

    protected override void OnEngineDisable() => Runtime.GetSystem<RenderWorld>().Shadows.Remove(this);
}
