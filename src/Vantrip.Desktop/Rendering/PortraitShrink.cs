using Raylib_cs;

namespace Vantrip.Desktop.Rendering;

/// <summary>
/// Shrinks a portrait drawn at twice its size into its picture on the GPU: each picture pixel samples the
/// middle of its 2×2 block with linear filtering (their average), and pixels outside the inscribed circle or
/// the rounded corners are made clear with one pixel of soft edge. The picture is written as is (no blending),
/// its rows top first, as the interface reads pictures.
/// </summary>
internal sealed class PortraitShrink : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // shape: picture width and height, corner radius (0 for square corners), 1 for a circle.
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 shape;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            float a = 1.0;
            if (shape.z > 0.0)
            {
                vec2 d = abs(gl_FragCoord.xy - shape.xy * 0.5);
                if (shape.w < 0.5) d = max(d - (shape.xy * 0.5 - vec2(shape.z)), vec2(0.0));
                a = clamp(shape.z - length(d), 0.0, 1.0);
            }
            finalColor = vec4(c.rgb, c.a * a);
        }
        """;

    private const int One = 1, Zero = 0, FuncAdd = 0x8006;

    private readonly Shader _shader;
    private readonly int _shapeLoc;

    public PortraitShrink()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the portrait shader did not compile");
        _shapeLoc = Raylib.GetShaderLocation(_shader, "shape");
    }

    /// <summary>
    /// Draws <paramref name="drawn"/> (a render target of twice the picture's size) into <paramref name="picture"/>,
    /// cut to a circle when <paramref name="corner"/> is below 0, else with corners rounded to
    /// <paramref name="corner"/> picture pixels.
    /// </summary>
    public void Draw(Texture2D drawn, RenderTexture2D picture, float corner)
    {
        int w = picture.Texture.Width, h = picture.Texture.Height;
        bool circle = corner < 0f;
        float r = circle ? MathF.Min(w, h) * 0.5f : MathF.Min(corner, MathF.Min(w, h) * 0.5f);
        Raylib.SetTextureFilter(drawn, TextureFilter.Bilinear);
        Raylib.BeginTextureMode(picture);
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _shapeLoc, new System.Numerics.Vector4(w, h, r, circle ? 1f : 0f), ShaderUniformDataType.Vec4);
        Rlgl.SetBlendFactors(One, Zero, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        // A render target's rows run bottom up; drawn without flipping, the picture's come out top first.
        Raylib.DrawTexturePro(drawn, new Rectangle(0, 0, drawn.Width, drawn.Height), new Rectangle(0, 0, w, h),
            System.Numerics.Vector2.Zero, 0f, Color.White);
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
