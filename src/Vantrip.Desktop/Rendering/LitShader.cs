using System.Numerics;
using Vantrip.Engine.Rendering;
using EColor = Vantrip.Engine.Rendering.Color;

namespace Vantrip.Desktop.Rendering;

/// <summary>
/// The lit shader in its two variants (plain colours, and surfaces with a picture). Its uniforms hold only
/// what is the same for a whole camera pass (view, sun, ambient, fog, eye); <see cref="BeginPass"/> sets them
/// once per pass on both variants.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public LitProgram Plain { get; } = new(textured: false);

    public LitProgram Textured { get; } = new(textured: true);

    /// <summary>Sets the view, sun, ambient, fog and eye for one camera's pass.</summary>
    public void BeginPass(Light? sun, RenderSettingsData s, Vector3 eye, in Matrix4x4 worldToClip)
    {
        Vector3 amb = Rgb(s.ambientLight);
        EColor fog = s.EffectiveFogColor;
        var v = new LightingValues
        {
            SunDirection = Vector3.Normalize(sun is null ? new Vector3(0.3f, -1f, 0.5f) : sun.transform.forward),
            SunColor = sun is null ? Vector3.Zero : Rgb(sun.color) * sun.intensity,
            SkyAmbient = amb * 0.85f,
            GroundAmbient = amb * 0.55f,
            Eye = eye,
            FogColor = new Vector4(fog.r, fog.g, fog.b, s.fog ? 1f : 0f),
            FogRange = new Vector2(s.fogStartDistance, s.fogEndDistance),
        };
        // raylib keeps column-vector matrices, the engine row-vector ones.
        Matrix4x4 vp = Matrix4x4.Transpose(worldToClip);
        Plain.Set(vp, v);
        Textured.Set(vp, v);
    }

    public void Dispose()
    {
        Plain.Dispose();
        Textured.Dispose();
    }

    private static Vector3 Rgb(EColor c) => new(c.r, c.g, c.b);
}
