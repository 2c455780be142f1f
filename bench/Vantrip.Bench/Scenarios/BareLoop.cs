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
/// drawn the way a plain raylib program would draw them — copies of a mesh in one colour together with
/// <c>DrawMeshInstanced</c> and a minimal instancing shader, single meshes with <c>DrawMesh</c> and raylib's
/// default material, and whatever lies outside the view skipped. No game, no lighting, no sorting, and every mesh
/// at the detail the scene holds it (the game's renderer draws simpler copies of what is small on screen).
/// </summary>
internal sealed unsafe class BareLoop(GameRuntime game) : IDisposable
{
    private const string InstancingVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    private const string InstancingFragment = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = fragColor * colDiffuse; }
        """;

    private readonly List<Group> _groups = new();
    private readonly GpuMeshCache _cache = new();
    private Matrix4x4[] _visible = new Matrix4x4[64];
    private RMaterial _single, _instanced;
    private Shader _shader;
    private Matrix4x4 _view, _projection, _viewProjection;
    private Frustum _frustum;

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles drawn in the last frame.</summary>
    public int Triangles { get; private set; }

    /// <summary>Drawn after the 3D world with the camera's view and projection (the interface), if set.</summary>
    public Action<GameRuntime, Matrix4x4>? Overlay { get; init; }

    public void Prepare()
    {
        _single = Raylib.LoadMaterialDefault();
        _shader = Raylib.LoadShaderFromMemory(InstancingVertex, InstancingFragment);
        _shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(_shader, "mvp");
        // raylib's instanced draw feeds the per-copy matrices to the attribute in the model-matrix slot.
        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
        _instanced = Raylib.LoadMaterialDefault();
        _instanced.Shader = _shader;

        RenderWorld world = game.GetSystem<RenderWorld>();
        foreach (Renderer r in world.Renderers)
        {
            GpuMesh? g = r switch
            {
                MeshRenderer mr when mr.Mesh is { } m => _cache.Get(m),
                SkinnedMeshRenderer sr => _cache.Get(sr),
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
        Camera cam = world.MainCamera!;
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
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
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
            if (n == 1)
            {
                _single.Maps[0].Color = k.Color;
                Raylib.DrawMesh(k.Mesh, _single, _visible[0]);
                continue;
            }
            _instanced.Maps[0].Color = k.Color;
            Raylib.DrawMeshInstanced(k.Mesh, _instanced, _visible, n);
        }
        DrawCalls = calls;
        Triangles = triangles;
        ViewSetup.End3D();
        Overlay?.Invoke(game, _viewProjection);
        Raylib.EndDrawing();
    }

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
