using System.Numerics;

namespace Vantrip.Desktop.Rendering;

/// <summary>The light, fog and eye of one camera pass, as the lit shader's uniforms take them.</summary>
internal struct LightingValues
{
    public Vector3 SunDirection, SunColor, SkyAmbient, GroundAmbient, Eye;
    public Vector4 FogColor;
    public Vector2 FogRange;
}
