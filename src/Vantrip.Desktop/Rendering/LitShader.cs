using System.Numerics;
using Vantrip.Engine.Rendering;
using EColor = Vantrip.Engine.Rendering.Color;

namespace Vantrip.Desktop.Rendering;

/// <summary>
/// The lit shader in the variants its surfaces need (<see cref="LitFeatures"/>), each compiled the first time
/// a surface asks for it. Its uniforms hold only what is the same for a whole camera pass (view, sun, ambient,
/// fog, eye): <see cref="BeginPass"/> keeps them, and <see cref="Use"/> hands them to a variant the first time
/// that variant draws in the pass.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly LitProgram?[] _programs = new LitProgram?[128];
    private LightingValues _values;
    private Matrix4x4 _viewProj;
    private int _pass;

    /// <summary>Variants compiled so far (a test figure).</summary>
    public int Compiled { get; private set; }

    /// <summary>Draw every surface with every part of the code, as one program would (a test switch).</summary>
    public bool AllFeatures { get; set; }

    /// <summary>Keeps the view, sun, ambient, fog and eye for one camera's pass.</summary>
    public void BeginPass(Light? sun, RenderSettingsData s, Vector3 eye, in Matrix4x4 worldToClip)
    {
        Vector3 amb = Rgb(s.ambientLight);
        EColor fog = s.EffectiveFogColor;
        _values = new LightingValues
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
        _viewProj = Matrix4x4.Transpose(worldToClip);
        _pass++;
    }

    /// <summary>
    /// True when fog can reach some point of the sphere in this pass: the fog is on and the sphere's far side lies
    /// past where it begins (nearer than that the fog adds nothing, so the surface may use a variant without it).
    /// </summary>
    public bool Fogs(Vector3 centre, float radius)
    {
        if (_values.FogColor.W == 0f) return false;
        float start = _values.FogRange.X;
        return Vector3.Distance(centre, _values.Eye) + radius >= start - 1e-3f * MathF.Max(1f, MathF.Abs(start));
    }

    /// <summary>The variant one object needs, from its surface values (grey-out, glow, gloss, shading mode) and model.</summary>
    public LitFeatures Features(in InstanceData d, bool textured, bool fogged)
    {
        LitFeatures f = AllFeatures ? LitFeatures.Fog | LitFeatures.Gloss | LitFeatures.Tint | LitFeatures.Stretched : LitFeatures.None;
        Vector4 surface = d.Surface;
        if (textured) f |= LitFeatures.Textured;
        if (fogged) f |= LitFeatures.Fog;
        if (surface.W >= 0.5f && surface.W <= 1.5f)
        {
            f |= LitFeatures.Unlit;
            if (surface.X != 0f) f |= LitFeatures.Tint;
            return f & ~(LitFeatures.Gloss | LitFeatures.Stretched);
        }
        if (!d.EvenlyScaled) f |= LitFeatures.Stretched;
        if (surface.W > 1.5f) f |= LitFeatures.Toon;
        if (surface.Z != 0f) f |= LitFeatures.Gloss;
        if (surface.X != 0f || surface.Y != 0f) f |= LitFeatures.Tint;
        return f;
    }

    /// <summary>The GL program of a variant, with this pass's uniforms set (it is left bound).</summary>
    public uint Use(LitFeatures features)
    {
        LitProgram p = Program(features);
        if (p.Pass != _pass)
        {
            p.Set(_viewProj, _values);
            p.Pass = _pass;
        }
        return p.Shader.Id;
    }

    public void Dispose()
    {
        for (int i = 0; i < _programs.Length; i++)
        {
            _programs[i]?.Dispose();
            _programs[i] = null;
        }
    }

    // A variant comes with its fog twin: whether fog reaches an object changes with its distance, so a prop that
    // crosses the fog's start mid-run finds its other variant ready instead of compiling it in that frame (a new
    // surface first draws in a level's first frame, which the cover between scenes hides).
    private LitProgram Program(LitFeatures features)
    {
        LitProgram p = Compile(features);
        Compile(features ^ LitFeatures.Fog);
        return p;
    }

    private LitProgram Compile(LitFeatures features)
    {
        ref LitProgram? p = ref _programs[(int)features];
        if (p is null)
        {
            p = new LitProgram(features);
            Compiled++;
        }
        return p;
    }

    private static Vector3 Rgb(EColor c) => new(c.r, c.g, c.b);
}
