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
/// in one colour together with <c>DrawMeshInstanced</c> and one instancing shader with the game's light and fog
/// (the same sun, sky and ground ambient, rim and fog, per pixel), the round shadows as flat dark discs, whatever lies outside the view skipped, and each
/// mesh at the detail the game's renderer picks for its size on screen. No game update, no sorting, no
/// materials beyond a colour. <see cref="EachFrame"/> runs before the interface is laid over, so the interface
/// can change as it does in the game's frames.
/// </summary>
internal sealed unsafe class BareLoop(GameRuntime game) : IDisposable
{
    // The game's light written plainly for one program: wrapped sun light, a sky/ground ambient, the rim, the
    // soft shoulder and the distance fog, all per pixel as in the game. (No highlight, grey-out or glow: the
    // game's shader leaves those out too where a surface has none.)
    private const string InstancingVertex = """
        #version 330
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
        #version 330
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
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = fragColor * colDiffuse;
            vec3 n = normalize(fragNormal);
            float diffuse = clamp(dot(n, -sunDirection) * 0.8 + 0.2, 0.0, 1.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 toEye = viewPos - fragPosition;
            float r = 1.0 - max(dot(n, normalize(toEye)), 0.0);
            vec3 color = albedo.rgb * (ambient + sunColor * diffuse * 0.62) + skyAmbient * (r * r * r * 0.18) * albedo.rgb;
            color = color / (1.0 + max(color - 0.85, 0.0) * 0.9);
            float f = clamp((length(toEye) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor.rgb, f * fogColor.a), albedo.a);
        }
        """;

    private readonly List<Group> _groups = new();
    private readonly GpuMeshCache _cache = new();
    private Matrix4x4[] _visible = new Matrix4x4[64];
    private RMaterial _instanced;
    private Shader _shader;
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
        _shader = Raylib.LoadShaderFromMemory(InstancingVertex, InstancingFragment);
        _shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(_shader, "mvp");
        // raylib's instanced draw feeds the per-copy matrices to the attribute in the model-matrix slot.
        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
        _instanced = Raylib.LoadMaterialDefault();
        _instanced.Shader = _shader;

        RenderWorld world = game.GetSystem<RenderWorld>();
        Camera cam = world.MainCamera!;
        _camera = cam;
        Light? sun = world.Sun;
        RenderSettingsData settings = world.Settings;
        Vector3 sunDir = Vector3.Normalize(sun is null ? new Vector3(0.3f, -1f, 0.5f) : sun.transform.forward);
        Vector3 sunColor = sun is null ? Vector3.Zero : new Vector3(sun.color.r, sun.color.g, sun.color.b) * sun.intensity;
        Engine.Rendering.Color amb = settings.ambientLight, fog = settings.EffectiveFogColor;
        SetVector(_shader, "sunDirection", sunDir);
        SetVector(_shader, "sunColor", sunColor);
        SetVector(_shader, "skyAmbient", new Vector3(amb.r, amb.g, amb.b) * 0.85f);
        SetVector(_shader, "groundAmbient", new Vector3(amb.r, amb.g, amb.b) * 0.55f);
        SetVector(_shader, "viewPos", cam.transform.position);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "fogColor"),
            new Vector4(fog.r, fog.g, fog.b, settings.fog ? 1f : 0f), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "fogRange"),
            new Vector2(settings.fogStartDistance, settings.fogEndDistance), ShaderUniformDataType.Vec2);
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
            Group? group = null;
            foreach (Group k in _groups)
                if (k.Mesh.VaoId == g.Mesh.VaoId && k.Color.Equals(color)) group = k;
            if (group is null) _groups.Add(group = new Group(g.Mesh, color));
            Matrix4x4 model = r.transform.localToWorldMatrix;
            Frustum.WorldSphere(model, g.BoundsCenter, g.BoundsRadius, out Vector3 center, out float radius);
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
        foreach (Group k in _groups)
        {
            int n = 0;
            for (int i = 0; i < k.Count; i++)
                if (_frustum.Intersects(k.Centers[i], k.Radii[i])) _visible[n++] = k.Models[i];
            if (n == 0) continue;
            calls++;
            triangles += k.Mesh.TriangleCount * n;
            _instanced.Maps[0].Color = k.Color;
            Raylib.DrawMeshInstanced(k.Mesh, _instanced, _visible, n);
        }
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
        Raylib.UnloadShader(_shader);
    }

    /// <summary>Copies of one mesh in one colour: their matrices (raylib's form) and bounding spheres.</summary>
    private sealed class Group(RMesh mesh, Raylib_cs.Color color)
    {
        public readonly RMesh Mesh = mesh;
        public readonly Raylib_cs.Color Color = color;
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
