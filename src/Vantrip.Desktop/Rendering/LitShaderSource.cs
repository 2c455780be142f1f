namespace Vantrip.Desktop.Rendering;

/// <summary>
/// The GLSL 330 code of the game's look: one sun plus a sky/ground ambient, soft wrapped light so shapes stay
/// readable on their dark side, a small highlight, grey-out and glow parameters, and linear fog that fades
/// distant things into the horizon colour. Positions and directions are in the engine's world axes.
/// Everything that differs between objects comes per instance from the instance buffer (see
/// <see cref="InstanceData"/>), so one draw shows every copy of a mesh and no uniform changes between draws.
/// The code is built once per <see cref="LitFeatures"/> combination, with only the parts that combination
/// uses: a part left out is one whose result would not change a pixel (no highlight at glossiness 0, no mix at
/// grey-out or glow 0, no fog nearer than where it begins), so every variant draws what the full code draws.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 6) in vec4 instRow0;
        layout(location = 7) in vec4 instRow1;
        layout(location = 8) in vec4 instRow2;
        layout(location = 9) in vec4 instColor;
        #ifdef SURFACE
        layout(location = 10) in vec4 instSurface;
        flat out vec4 fragSurface;
        #endif
        #ifdef TEXTURED
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 11) in vec4 instTex;
        out vec2 fragTexCoord;
        #endif
        #ifdef SHADED
        layout(location = 2) in vec3 vertexNormal;
        out vec3 fragNormal;
        #endif
        #ifdef POSITION
        out vec3 fragPosition;
        #endif
        uniform mat4 viewProj;
        out vec4 fragColor;
        void main()
        {
            vec4 p = vec4(vertexPosition, 1.0);
            vec3 world = vec3(dot(instRow0, p), dot(instRow1, p), dot(instRow2, p));
            #ifdef SHADED
            vec3 a = vec3(instRow0.x, instRow1.x, instRow2.x);
            vec3 b = vec3(instRow0.y, instRow1.y, instRow2.y);
            vec3 c = vec3(instRow0.z, instRow1.z, instRow2.z);
            #ifdef STRETCHED
            // Normals turn with the inverse transpose of the model's linear part: its cofactors (built from the
            // cross products of its columns), flipped for mirrored objects; the length is fixed per pixel.
            vec3 bc = cross(b, c);
            vec3 n = bc * vertexNormal.x + cross(c, a) * vertexNormal.y + cross(a, b) * vertexNormal.z;
            fragNormal = dot(a, bc) < 0.0 ? -n : n;
            #else
            // The same scale on every axis: the model is a turn times a size (mirrored or not), which points a
            // normal where its inverse transpose would.
            fragNormal = mat3(a, b, c) * vertexNormal;
            #endif
            #endif
            #ifdef POSITION
            fragPosition = world;
            #endif
            #ifdef TEXTURED
            fragTexCoord = vertexTexCoord * instTex.xy + instTex.zw;
            #endif
            #ifdef SURFACE
            fragSurface = instSurface;
            #endif
            fragColor = vertexColor * instColor;
            gl_Position = viewProj * vec4(world, 1.0);
        }
        """;

    public const string Fragment = """
        in vec4 fragColor;
        #ifdef SURFACE
        flat in vec4 fragSurface;
        #endif
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        #ifdef SHADED
        in vec3 fragNormal;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        #endif
        #ifdef POSITION
        in vec3 fragPosition;
        uniform vec3 viewPos;
        #endif
        #ifdef FOG
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        #endif
        out vec4 finalColor;
        void main()
        {
            #ifdef TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
            #else
            vec4 base = fragColor;
            #endif
            vec3 color = base.rgb;
            #ifdef SHADED
            vec3 n = normalize(fragNormal);
            vec3 l = -sunDir;
            float d = dot(n, l);
            #ifdef TOON
            float diffuse = smoothstep(0.0, 0.08, d) * 0.85 + 0.15;
            #else
            float diffuse = clamp(d * 0.8 + 0.2, 0.0, 1.0);
            #endif
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 v = normalize(viewPos - fragPosition);
            float r = 1.0 - max(dot(n, v), 0.0);
            float rim = r * r * r * 0.18;
            #ifdef GLOSS
            vec3 h = normalize(l + v);
            // Powers by repeated squaring: x^24 for the highlight, y^3 for the rim.
            float s = max(dot(n, h), 0.0);
            float s2 = s * s, s4 = s2 * s2, s8 = s4 * s4;
            float spec = s8 * s8 * s8 * fragSurface.z * step(0.0, d);
            color = base.rgb * (ambient + sunColor * diffuse * 0.62) + sunColor * spec * 0.5 + skyAmbient * rim * base.rgb;
            #else
            color = base.rgb * (ambient + sunColor * diffuse * 0.62) + skyAmbient * rim * base.rgb;
            #endif
            // A soft shoulder instead of a hard clip keeps bright pastels from washing out to white.
            color = color / (1.0 + max(color - 0.85, 0.0) * 0.9);
            #ifdef TINT
            color = mix(color, base.rgb, fragSurface.y);
            #endif
            #endif
            #ifdef TINT
            float grey = dot(color, vec3(0.299, 0.587, 0.114));
            color = mix(color, vec3(grey), clamp(fragSurface.x, 0.0, 1.0));
            #endif
            #ifdef FOG
            float dist = length(viewPos - fragPosition);
            float f = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            color = mix(color, fogColor.rgb, f * fogColor.a);
            #endif
            finalColor = vec4(color, base.a);
        }
        """;

    /// <summary>The vertex and fragment code for one combination of features.</summary>
    public static (string Vertex, string Fragment) Variant(LitFeatures f)
    {
        var head = new System.Text.StringBuilder("#version 330\n");
        bool shaded = (f & LitFeatures.Unlit) == 0;
        bool gloss = shaded && (f & LitFeatures.Gloss) != 0, tint = (f & LitFeatures.Tint) != 0;
        if ((f & LitFeatures.Textured) != 0) head.Append("#define TEXTURED\n");
        if ((f & LitFeatures.Fog) != 0) head.Append("#define FOG\n");
        if (shaded) head.Append("#define SHADED\n");
        if (shaded && (f & LitFeatures.Toon) != 0) head.Append("#define TOON\n");
        if (shaded && (f & LitFeatures.Stretched) != 0) head.Append("#define STRETCHED\n");
        if (gloss) head.Append("#define GLOSS\n");
        if (tint) head.Append("#define TINT\n");
        if (shaded || (f & LitFeatures.Fog) != 0) head.Append("#define POSITION\n");
        if (gloss || tint) head.Append("#define SURFACE\n");
        string h = head.ToString();
        return (h + Vertex, h + Fragment);
    }
}
