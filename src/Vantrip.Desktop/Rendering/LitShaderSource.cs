namespace Vantrip.Desktop.Rendering;

/// <summary>
/// The GLSL 330 code of the game's look: one sun plus a sky/ground ambient, soft wrapped light so shapes stay
/// readable on their dark side, a small highlight, grey-out and glow parameters, and linear fog that fades
/// distant things into the horizon colour. Positions and directions are in the engine's world axes.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 texTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        uniform vec4 surface;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 color = base.rgb;
            if (surface.w < 0.5 || surface.w > 1.5)
            {
                vec3 n = normalize(fragNormal);
                vec3 l = -sunDir;
                float d = dot(n, l);
                float diffuse = surface.w > 1.5 ? smoothstep(0.0, 0.08, d) * 0.85 + 0.15 : clamp(d * 0.8 + 0.2, 0.0, 1.0);
                vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
                vec3 v = normalize(viewPos - fragPosition);
                vec3 h = normalize(l + v);
                float spec = pow(max(dot(n, h), 0.0), 24.0) * surface.z * step(0.0, d);
                float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0) * 0.18;
                color = base.rgb * (ambient + sunColor * diffuse * 0.62) + sunColor * spec * 0.5 + skyAmbient * rim * base.rgb;
                // A soft shoulder instead of a hard clip keeps bright pastels from washing out to white.
                color = color / (1.0 + max(color - 0.85, 0.0) * 0.9);
                color = mix(color, base.rgb, surface.y);
            }
            float grey = dot(color, vec3(0.299, 0.587, 0.114));
            color = mix(color, vec3(grey), clamp(surface.x, 0.0, 1.0));
            float dist = length(viewPos - fragPosition);
            float f = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            color = mix(color, fogColor.rgb, f * fogColor.a);
            finalColor = vec4(color, base.a);
        }
        """;
}
