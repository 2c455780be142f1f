using Raylib_cs;

namespace Vantrip.Desktop.UI;

/// <summary>
/// The interface's shaders: window-pixel positions to clip space, then either a tinted picture or (the text
/// variant) a glyph with its outline from the font's distance channel, greyed or brightened last by the vertex's
/// <see cref="UiShading"/>. Pictures and text never share a texture, so each draw of the batch needs one of the
/// two; keeping the outline's work out of the pictures' variant spares the rasterizer most of the interface's
/// pixels.
/// </summary>
internal sealed class UiProgram : IDisposable
{
    public const int PositionLocation = 0;
    public const int UvLocation = 1;
    public const int ColorLocation = 3;
    public const int OutlineLocation = 6;
    public const int ShadingLocation = 7;

    private const string Vertex = """
        #version 330
        layout(location = 0) in vec2 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 6) in vec4 vertexOutline;
        layout(location = 7) in vec3 vertexShading;
        uniform vec2 screenSize;
        out vec2 uv;
        out vec4 fill;
        out vec4 outline;
        flat out vec3 shading;
        void main()
        {
            uv = vertexTexCoord;
            fill = vertexColor;
            outline = vertexOutline;
            shading = vertexShading;
            gl_Position = vec4(vertexPosition.x / screenSize.x * 2.0 - 1.0, 1.0 - vertexPosition.y / screenSize.y * 2.0, 0.0, 1.0);
        }
        """;

    private const string PictureFragment = """
        #version 330
        in vec2 uv;
        in vec4 fill;
        flat in vec3 shading;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, uv) * fill;
            float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            c.rgb = min(mix(c.rgb, vec3(g), shading.x) * shading.y, vec3(1.0));
            finalColor = c;
        }
        """;

    // Alpha is the glyph's coverage, grey is one minus the distance outside the glyph (in units of the atlas'
    // spread), so the outline is every pixel nearer than the radius, smoothed over one screen pixel.
    private const string TextFragment = """
        #version 330
        in vec2 uv;
        in vec4 fill;
        in vec4 outline;
        flat in vec3 shading;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 t = texture(texture0, uv);
            float fa = fill.a * t.a;
            vec4 c = vec4(fill.rgb, fa);
            if (shading.z > 0.0)
            {
                float d = 1.0 - t.r;
                float o = max(clamp((shading.z - d) / max(fwidth(d), 0.0005) + 0.5, 0.0, 1.0), t.a);
                float oa = outline.a * o * (1.0 - fa);
                float a = fa + oa;
                c = vec4(a > 0.0 ? (fill.rgb * fa + outline.rgb * oa) / a : fill.rgb, a);
            }
            float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            c.rgb = min(mix(c.rgb, vec3(g), shading.x) * shading.y, vec3(1.0));
            finalColor = c;
        }
        """;

    private readonly Shader _shader;
    private readonly int _screenSizeLoc;

    /// <param name="text">The text variant (glyphs and outlines) rather than the pictures'.</param>
    public UiProgram(bool text)
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, text ? TextFragment : PictureFragment);
        if (!Raylib.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the interface shader did not compile");
        _screenSizeLoc = Raylib.GetShaderLocation(_shader, "screenSize");
    }

    public uint Id => _shader.Id;

    /// <summary>Makes the program current for a window of the given size.</summary>
    public unsafe void Begin(float width, float height)
    {
        Rlgl.EnableShader(_shader.Id);
        float* size = stackalloc float[2] { width, height };
        Rlgl.SetUniform(_screenSizeLoc, size, (int)ShaderUniformDataType.Vec2, 1);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
