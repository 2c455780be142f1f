using Raylib_cs;
using Vantrip.Engine.UI;

namespace Vantrip.Desktop.UI;

/// <summary>
/// The small shader that draws graphics with a <see cref="UiMaterial"/>: greyscale mixes toward the grey of
/// each pixel by "_GrayScale", flash multiplies the brightness by it. When the shader cannot be built the
/// graphics are drawn plain.
/// </summary>
internal sealed class UiShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float grayScale;
        uniform int effect;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (effect == 0)
            {
                float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
                c.rgb = mix(c.rgb, vec3(g), clamp(grayScale, 0.0, 1.0));
            }
            else
            {
                c.rgb = min(c.rgb * max(grayScale, 0.0), vec3(1.0));
            }
            finalColor = c;
        }
        """;

    private readonly Shader _shader;
    private readonly int _grayLoc;
    private readonly int _effectLoc;
    private bool _active;
    private float _gray = float.NaN;
    private int _effect = -1;

    public UiShader()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Valid = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!Valid) return;
        _grayLoc = Raylib.GetShaderLocation(_shader, "grayScale");
        _effectLoc = Raylib.GetShaderLocation(_shader, "effect");
    }

    public bool Valid { get; }

    /// <summary>Switches to the shader with the material's effect and value (flushing only on a change).</summary>
    public void Use(UiMaterial material)
    {
        if (!Valid) return;
        int effect = material.effect == UiMaterialEffect.Flash ? 1 : 0;
        float gray = material.grayScale;
        if (_active && effect == _effect && gray == _gray) return;
        if (_active) Raylib.EndShaderMode();
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _grayLoc, gray, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _effectLoc, effect, ShaderUniformDataType.Int);
        _active = true;
        _effect = effect;
        _gray = gray;
    }

    /// <summary>Back to raylib's default shader.</summary>
    public void Stop()
    {
        if (!_active) return;
        Raylib.EndShaderMode();
        _active = false;
    }

    public void Dispose()
    {
        if (Valid) Raylib.UnloadShader(_shader);
    }
}
