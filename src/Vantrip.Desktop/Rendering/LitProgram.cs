/*
 * Compiles one feature combination's source, looks up its uniform locations once, and rewrites the
 * values per camera pass. LitShader compares Pass with its own counter and calls Set only when
 * they differ; Pass starts at -1 and the counter at 0, so a new variant is filled before its first
 * draw.
 */
using System.Numerics;
using Raylib_cs;

namespace Vantrip.Desktop.Rendering;

/// <summary>One compiled variant of the lit shader and the locations of its per-pass uniforms.</summary>
internal sealed class LitProgram : IDisposable
{
    /// <summary>
    /// A location is -1 when the variant's code lacks that uniform, and setting it then does
    /// nothing.
    /// </summary>
    private readonly int _viewProj, _sunDir, _sunColor, _skyAmbient, _groundAmbient, _viewPos, _fogColor, _fogRange;

    public LitProgram(LitFeatures features)
    {
        (string vs, string fs) = LitShaderSource.Variant(features);
        Shader = Raylib.LoadShaderFromMemory(vs, fs);
        // Throwing here leaves LitShader's table slot null, so the next request compiles again.
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException($"the lit shader ({features}) did not compile");
        _viewProj = Raylib.GetShaderLocation(Shader, "viewProj");
        _sunDir = Raylib.GetShaderLocation(Shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _skyAmbient = Raylib.GetShaderLocation(Shader, "skyAmbient");
        _groundAmbient = Raylib.GetShaderLocation(Shader, "groundAmbient");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
    }

    public Shader Shader { get; }

    /// <summary>The camera pass whose values the uniforms hold (see <see cref="LitShader.Use"/>).</summary>
    public int Pass { get; set; } = -1;

    /// <summary>Sets the pass's uniforms; a variant without a uniform (no fog, no shading) skips it.</summary>
    public void Set(in Matrix4x4 viewProjGl, in LightingValues v)
    {
        // Expects the column-vector matrix, which BeginPass gets by transposing the engine's.
        Raylib.SetShaderValueMatrix(Shader, _viewProj, viewProjGl);
        // Must be unit length: the shader negates it but does not normalise it.
        Raylib.SetShaderValue(Shader, _sunDir, v.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, v.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _skyAmbient, v.SkyAmbient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _groundAmbient, v.GroundAmbient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPos, v.Eye, ShaderUniformDataType.Vec3);
        // Alpha is 1 or 0 and scales the fog mix, so a fog variant adds none while fog is off.
        Raylib.SetShaderValue(Shader, _fogColor, v.FogColor, ShaderUniformDataType.Vec4);
        // Start and end distance: with 20 and 100, a point 60 away is half fogged.
        Raylib.SetShaderValue(Shader, _fogRange, v.FogRange, ShaderUniformDataType.Vec2);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
