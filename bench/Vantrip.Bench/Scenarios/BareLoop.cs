using System.Numerics;
using Raylib_cs;
using Vantrip.Desktop.Rendering;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using RMaterial = Raylib_cs.Material;
using RMesh = Raylib_cs.Mesh;

namespace Vantrip.Bench.Scenarios;

/// <summary>
/// The render bench's yardstick: the meshes the game's renderer drew, with their last matrices and colours,
/// drawn the way a plain raylib program doing the same work would draw them — the sky behind, copies of a mesh
/// in one colour together with <c>DrawMeshInstanced</c> and an instancing shader with the game's light (the same
/// sun, sky and ground ambient, rim, highlight on glossy materials and fog on copies that reach into it, per
/// pixel; solid copies drawn without blending, as the game's renderer draws them), the round shadows as flat
/// dark discs, whatever lies outside the view skipped, and each mesh at the detail the game's renderer picks
/// for its size on screen. No game update, no sorting, no materials beyond a colour and glossiness.
/// <see cref="EachFrame"/> runs before the interface is laid over, so the interface can change as it does in
/// the game's frames.
/// </summary>
internal sealed unsafe class BareLoop(GameRuntime game) : IDisposable
{
    // The game's light written plainly: wrapped sun light, a sky/ground ambient, the rim and the soft shoulder,
    // per pixel as in the game, with the highlight (GLOSS) and the distance fog (FOG) built in where the game's
    // shader has them: fog for copies that reach past where it begins, the highlight for glossy materials.
    private const string InstancingVertex = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragColor = vertexColor;
            fragNormal = mat3(instanceTransform) * vertexNormal;
            gl_Position = mvp * world;
        }
        """;

    private const string InstancingFragment = """
        in vec3 fragPosition;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        uniform float gloss;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = fragColor * colDiffuse;
            vec3 n = normalize(fragNormal);
            float d = dot(n, -sunDirection);
            float diffuse = clamp(d * 0.8 + 0.2, 0.0, 1.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 toEye = viewPos - fragPosition;
            vec3 v = normalize(toEye);
            float r = 1.0 - max(dot(n, v), 0.0);
            vec3 color = albedo.rgb * (ambient + sunColor * diffuse * 0.62);
            #ifdef GLOSS
            float s = max(dot(n, normalize(v - sunDirection)), 0.0);
            float s2 = s * s, s4 = s2 * s2, s8 = s4 * s4;
            color += sunColor * (s8 * s8 * s8 * gloss * step(0.0, d) * 0.5);
            #endif
            color += skyAmbient * (r * r * r * 0.18) * albedo.rgb;
            color = color / (1.0 + max(color - 0.85, 0.0) * 0.9);
            #ifdef FOG
            float f = clamp((length(toEye) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            color = mix(color, fogColor.rgb, f * fogColor.a);
            #endif
            finalColor = vec4(color, albedo.a);
        }
        """;

    private readonly List<Group> _groups = new();
    private readonly GpuMeshCache _cache = new();
    private Matrix4x4[] _visible = new Matrix4x4[64];
    // The look's programs by (fog ? 1 : 0) + (gloss ? 2 : 0).
    private readonly RMaterial[] _looks = new RMaterial[4];
    private readonly int[] _glossAt = new int[4];
    private Matrix4x4 _view, _projection, _viewProjection;
    private Frustum _frustum;

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles drawn in the last frame.</summary>
    public int Triangles { get; private set; }

    /// <summary>Drawn after the 3D world with the camera's view and projection (the interface), if set.</summary>
    public Action<GameRuntime, Matrix4x4>? Overlay { get; init; }

    /// <summary>Run every frame before the interface is drawn (what changes in it from frame to frame).</summary>
    public Action? EachFrame { get; init; }

    private readonly List<(Vector3 Position, float Radius, byte Alpha)> _shadows = new();
    private Camera? _camera;

    public void Prepare()
    {
        RenderWorld world = game.GetSystem<RenderWorld>();
        Camera cam = world.MainCamera!;
        _camera = cam;
        Light? sun = world.Sun;
        RenderSettingsData settings = world.Settings;
        Vector3 sunDir = Vector3.Normalize(sun is null ? new Vector3(0.3f, -1f, 0.5f) : sun.transform.forward);
        Vector3 sunColor = sun is null ? Vector3.Zero : new Vector3(sun.color.r, sun.color.g, sun.color.b) * sun.intensity;
        Engine.Rendering.Color amb = settings.ambientLight, fog = settings.EffectiveFogColor;
        for (int look = 0; look < _looks.Length; look++)
        {
            string head = "#version 330\n" + ((look & 1) != 0 ? "#define FOG\n" : "") + ((look & 2) != 0 ? "#define GLOSS\n" : "");
            Shader shader = Raylib.LoadShaderFromMemory(head + InstancingVertex, head + InstancingFragment);
            shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(shader, "mvp");
            // raylib's instanced draw feeds the per-copy matrices to the attribute in the model-matrix slot.
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
            SetVector(shader, "sunDirection", sunDir);
            SetVector(shader, "sunColor", sunColor);
            SetVector(shader, "skyAmbient", new Vector3(amb.r, amb.g, amb.b) * 0.85f);
            SetVector(shader, "groundAmbient", new Vector3(amb.r, amb.g, amb.b) * 0.55f);
            SetVector(shader, "viewPos", cam.transform.position);
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogColor"),
                new Vector4(fog.r, fog.g, fog.b, settings.fog ? 1f : 0f), ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogRange"),
                new Vector2(settings.fogStartDistance, settings.fogEndDistance), ShaderUniformDataType.Vec2);
            _glossAt[look] = Raylib.GetShaderLocation(shader, "gloss");
            _looks[look] = Raylib.LoadMaterialDefault();
            _looks[look].Shader = shader;
        }
        Vector3 eye = cam.transform.position;
        float halfHeight = MathF.Tan(cam.fieldOfView * MathF.PI / 360f);
        foreach (Renderer r in world.Renderers)
        {
            GpuMesh? g = r switch
            {
                MeshRenderer mr when mr.Mesh is { } m => _cache.Get(Detail(m, r, cam, halfHeight)),
                SkinnedMeshRenderer { sharedMesh: { } shape } sr => _cache.Get(sr, Detail(shape, r, cam, halfHeight)),
                _ => null,
            };
            if (g is null || r.sharedMaterial.IsTransparent) continue;
            Engine.Rendering.Color c = r.sharedMaterial.color;
            var color = new Raylib_cs.Color((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), (byte)255);
            Matrix4x4 model = r.transform.localToWorldMatrix;
            Frustum.WorldSphere(model, g.BoundsCenter, g.BoundsRadius, out Vector3 center, out float radius);
            float gloss = r.sharedMaterial.GetFloat("_Glossiness");
            bool fogged = settings.fog && Vector3.Distance(center, eye) + radius >= settings.fogStartDistance;
            int look = (fogged ? 1 : 0) + (gloss != 0f ? 2 : 0);
            Group? group = null;
            foreach (Group k in _groups)
                if (k.Mesh.VaoId == g.Mesh.VaoId && k.Color.Equals(color) && k.Look == look && k.Gloss == gloss) group = k;
            if (group is null) _groups.Add(group = new Group(g.Mesh, color, look, gloss));
            group.Add(Matrix4x4.Transpose(model), center, radius);
        }
        float strength = sun?.shadowStrength ?? 0.35f;
        foreach (BlobShadow b in world.Shadows)
        {
            Vector3 p = b.transform.position;
            float ground = float.IsNaN(b.groundHeight) ? p.Y : b.groundHeight;
            _shadows.Add((new Vector3(p.X, ground + 0.02f, p.Z), b.size * 0.5f, (byte)(255 * Math.Clamp(b.opacity * strength, 0f, 1f))));
        }
        _view = cam.worldToCameraMatrix;
        _projection = cam.projectionMatrix;
        _viewProjection = cam.worldToClipMatrix;
        _frustum = Frustum.From(_viewProjection);
        int most = 0;
        foreach (Group k in _groups) most = Math.Max(most, k.Count);
        _visible = new Matrix4x4[most];
    }

    public void Frame()
    {
        Raylib.BeginDrawing();
        SkyPainter.Paint(_camera!, game.GetSystem<RenderWorld>().Settings, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        ViewSetup.Begin3D(_view, _projection);
        int calls = 0, triangles = 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        foreach (Group k in _groups)
        {
            int n = 0;
            for (int i = 0; i < k.Count; i++)
                if (_frustum.Intersects(k.Centers[i], k.Radii[i])) _visible[n++] = k.Models[i];
            if (n == 0) continue;
            calls++;
            triangles += k.Mesh.TriangleCount * n;
            RMaterial look = _looks[k.Look];
            look.Maps[0].Color = k.Color;
            if (k.Gloss != 0f) Raylib.SetShaderValue(look.Shader, _glossAt[k.Look], k.Gloss, ShaderUniformDataType.Float);
            Raylib.DrawMeshInstanced(k.Mesh, look, _visible, n);
        }
        Rlgl.EnableColorBlend();
        foreach ((Vector3 at, float radius, byte alpha) in _shadows)
        {
            if (!_frustum.Intersects(at, radius)) continue;
            Raylib.DrawCylinder(at, radius, radius, 0.001f, 24, new Raylib_cs.Color((byte)0, (byte)0, (byte)0, alpha));
            calls++;
        }
        DrawCalls = calls;
        Triangles = triangles;
        ViewSetup.End3D();
        EachFrame?.Invoke();
        Overlay?.Invoke(game, _viewProjection);
        Raylib.EndDrawing();
    }

    // The detail the game's renderer draws a mesh at: its simpler copies while its sphere is small on screen.
    private Engine.Rendering.Mesh Detail(Engine.Rendering.Mesh mesh, Renderer r, Camera cam, float halfHeight)
    {
        Bounds b = mesh.bounds;
        Frustum.WorldSphere(r.transform.localToWorldMatrix, b.center, b.extents.Length(), out Vector3 c, out float radius);
        float share = radius / (MathF.Max(Vector3.Distance(c, cam.transform.position), radius) * halfHeight);
        while (mesh.lowDetail is { } lower && share < mesh.lowDetailBelow) mesh = lower;
        return mesh;
    }

    private static void SetVector(Shader shader, string name, Vector3 v) =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), v, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        _cache.Dispose();
        foreach (RMaterial look in _looks)
            if (look.Shader.Id != 0) Raylib.UnloadShader(look.Shader);
    }

    /// <summary>Copies of one mesh in one colour and look: their matrices (raylib's form) and bounding spheres.</summary>
    private sealed class Group(RMesh mesh, Raylib_cs.Color color, int look, float gloss)
    {
        public readonly RMesh Mesh = mesh;
        public readonly Raylib_cs.Color Color = color;
        public readonly int Look = look;
        public readonly float Gloss = gloss;
        public Matrix4x4[] Models = new Matrix4x4[4];
        public Vector3[] Centers = new Vector3[4];
        public float[] Radii = new float[4];
        public int Count;

        public void Add(Matrix4x4 model, Vector3 center, float radius)
        {
            if (Count == Models.Length)
            {
                Array.Resize(ref Models, Count * 2);
                Array.Resize(ref Centers, Count * 2);
                Array.Resize(ref Radii, Count * 2);
            }
            Models[Count] = model;
            Centers[Count] = center;
            Radii[Count] = radius;
            Count++;
        }
    }
}
