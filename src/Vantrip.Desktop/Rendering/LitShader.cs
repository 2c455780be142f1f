using System.Numerics;
using Raylib_cs;
using Vantrip.Engine.Rendering;
using EColor = Vantrip.Engine.Rendering.Color;
using Material = Raylib_cs.Material;

namespace Vantrip.Desktop.Rendering;

/// <summary>The loaded lit shader, its uniform locations and the one raylib material every mesh is drawn with.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int _sunDir, _sunColor, _skyAmbient, _groundAmbient, _viewPos, _fogColor, _fogRange, _surface, _texTransform;
    private Vector4 _lastSurface = new(float.NaN);
    private Vector4 _lastTex = new(float.NaN);

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the lit shader did not compile");
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
        _sunDir = Raylib.GetShaderLocation(Shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _skyAmbient = Raylib.GetShaderLocation(Shader, "skyAmbient");
        _groundAmbient = Raylib.GetShaderLocation(Shader, "groundAmbient");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _surface = Raylib.GetShaderLocation(Shader, "surface");
        _texTransform = Raylib.GetShaderLocation(Shader, "texTransform");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    public Material Material;

    /// <summary>Sets the sun, ambient, fog and eye for one camera's pass.</summary>
    public void SetFrame(Light? sun, RenderSettingsData s, Vector3 eye)
    {
        Vector3 dir = sun is null ? new Vector3(0.3f, -1f, 0.5f) : sun.transform.forward;
        dir = Vector3.Normalize(dir);
        Vector3 sunColor = sun is null ? Vector3.Zero : Rgb(sun.color) * sun.intensity;
        Vector3 amb = Rgb(s.ambientLight);
        Set(_sunDir, dir);
        Set(_sunColor, sunColor);
        Set(_skyAmbient, amb * 0.85f);
        Set(_groundAmbient, amb * 0.55f);
        Set(_viewPos, eye);
        EColor fog = s.EffectiveFogColor;
        Set(_fogColor, new Vector4(fog.r, fog.g, fog.b, s.fog ? 1f : 0f));
        Raylib.SetShaderValue(Shader, _fogRange, new Vector2(s.fogStartDistance, s.fogEndDistance), ShaderUniformDataType.Vec2);
        _lastSurface = new Vector4(float.NaN);
        _lastTex = new Vector4(float.NaN);
    }

    /// <summary>Per-surface values: grey-out, glow, highlight, shading mode (0 lit, 1 unlit, 2 toon).</summary>
    public void SetSurface(Vector4 surface, Vector4 texTransform)
    {
        if (surface != _lastSurface)
        {
            _lastSurface = surface;
            Set(_surface, surface);
        }
        if (texTransform != _lastTex)
        {
            _lastTex = texTransform;
            Set(_texTransform, texTransform);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadShader(Shader);
    }

    private void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

    private void Set(int loc, Vector4 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec4);

    private static Vector3 Rgb(EColor c) => new(c.r, c.g, c.b);
}
