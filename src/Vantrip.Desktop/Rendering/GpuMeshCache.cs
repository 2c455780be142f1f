using System.Numerics;
using Raylib_cs;
using Vantrip.Engine.Rendering;
using EMesh = Vantrip.Engine.Rendering.Mesh;
using RMesh = Raylib_cs.Mesh;

namespace Vantrip.Desktop.Rendering;

/// <summary>
/// Uploads engine meshes to the GPU once and hands back the same GPU mesh for every renderer that shares the
/// engine mesh; a mesh is uploaded again only when its version changes. A skinned renderer whose blend-shape
/// weights are all 0 draws its mesh as it is, so it shares that mesh's GPU copy like any other renderer (the
/// people of a course stand undeformed, and people of the same look share their meshes); a deformed one gets
/// its own dynamic GPU mesh whose positions and normals are rewritten when its weights change, and one more for
/// the simpler copy of its mesh it is drawn with while small on screen.
/// <para>
/// GPU memory follows what the world still draws: a shared mesh nobody has asked for during a whole sweep
/// (<see cref="SweepFrames"/> frames, a few seconds) is released, so the meshes of a level that was left go
/// with it and the count stays flat over many levels; asked for again later, it is simply uploaded again.
/// </para>
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private readonly Dictionary<EMesh, GpuMesh> _shared = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SkinnedMeshRenderer, GpuMesh> _skinned = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SkinnedMeshRenderer, GpuMesh> _skinnedLow = new(ReferenceEqualityComparer.Instance);
    private int _sweep;
    private int _nextId;
    private int _frame;

    /// <summary>Frames between two sweeps; a shared mesh unused for a whole sweep is released.</summary>
    public const int SweepFrames = 300;

    public int SharedCount => _shared.Count;

    /// <summary>Meshes sent to the GPU so far, first uploads and uploads again alike.</summary>
    public int Uploads { get; private set; }

    /// <summary>Every GPU mesh held now: shared, and the deformed ones of skinned renderers.</summary>
    public int Count => _shared.Count + _skinned.Count + _skinnedLow.Count;

    /// <summary>The GPU mesh of an engine mesh, or null when it has nothing to draw.</summary>
    public GpuMesh? Get(EMesh mesh)
    {
        if (!_shared.TryGetValue(mesh, out GpuMesh? g))
        {
            g = new GpuMesh { Id = ++_nextId };
            _shared.Add(mesh, g);
        }
        g.LastUsed = _frame;
        if (g.Version != mesh.Version)
        {
            Release(g);
            g.Version = mesh.Version;
            g.Valid = Upload(mesh, ref g.Mesh, null, null, dynamic: false);
            g.SetBounds(mesh.bounds);
        }
        return g.Valid ? g : null;
    }

    /// <summary>The GPU mesh a skinned renderer is drawn with, or null when it has nothing to draw.</summary>
    public GpuMesh? Get(SkinnedMeshRenderer r) => r.sharedMesh is { } mesh ? Deformed(_skinned, r, mesh) : null;

    /// <summary>
    /// The skinned renderer deformed onto <paramref name="mesh"/>, one of its shared mesh's simpler copies (the
    /// renderer keeps one such GPU mesh, made again when asked for another copy).
    /// </summary>
    public GpuMesh? Get(SkinnedMeshRenderer r, EMesh mesh) =>
        ReferenceEquals(mesh, r.sharedMesh) ? Get(r) : Deformed(_skinnedLow, r, mesh);

    private GpuMesh? Deformed(Dictionary<SkinnedMeshRenderer, GpuMesh> map, SkinnedMeshRenderer r, EMesh mesh)
    {
        if (r.Undeformed)
        {
            // Drawn as it is: the shared copy serves, and a copy of its own from a deformed spell is let go.
            if (map.Remove(r, out GpuMesh? own)) Release(own);
            return Get(mesh);
        }
        if (!map.TryGetValue(r, out GpuMesh? g))
        {
            g = new GpuMesh { Owner = mesh, Id = ++_nextId };
            map.Add(r, g);
        }
        int n = mesh.vertexCount;
        if (g.Version != mesh.Version || !ReferenceEquals(g.Owner, mesh))
        {
            Release(g);
            g.Owner = mesh;
            g.Version = mesh.Version;
            g.Positions = new Vector3[n];
            g.Normals = new Vector3[n];
            r.Deform(mesh, g.Positions, g.Normals);
            g.DeformVersion = r.DeformVersion;
            g.SetBounds(Bounds.FromPoints(g.Positions));
            g.Valid = Upload(mesh, ref g.Mesh, g.Positions, g.Normals, dynamic: true);
        }
        else if (g.DeformVersion != r.DeformVersion && g.Valid)
        {
            r.Deform(mesh, g.Positions!, g.Normals!);
            g.DeformVersion = r.DeformVersion;
            g.SetBounds(Bounds.FromPoints(g.Positions));
            fixed (Vector3* p = g.Positions) Raylib.UpdateMeshBuffer(g.Mesh, 0, p, n * 12, 0);
            if (mesh.normals.Length == n)
                fixed (Vector3* q = g.Normals) Raylib.UpdateMeshBuffer(g.Mesh, 2, q, n * 12, 0);
        }
        return g.Valid ? g : null;
    }

    /// <summary>
    /// Called once at the start of each frame: now and then frees the GPU meshes of skinned renderers that were
    /// destroyed and the shared meshes that were not asked for since the last sweep.
    /// </summary>
    public void BeginFrame()
    {
        _frame++;
        if (++_sweep < SweepFrames) return;
        _sweep = 0;
        Sweep(_skinned);
        Sweep(_skinnedLow);
        int stale = _frame - SweepFrames;
        foreach (KeyValuePair<EMesh, GpuMesh> kv in _shared)
        {
            if (kv.Value.LastUsed > stale) continue;
            Release(kv.Value);
            _shared.Remove(kv.Key);
        }
    }


    private static void Sweep(Dictionary<SkinnedMeshRenderer, GpuMesh> map)
    {
        foreach (KeyValuePair<SkinnedMeshRenderer, GpuMesh> kv in map)
        {
            if (!kv.Key.IsDestroyed) continue;
            Release(kv.Value);
            map.Remove(kv.Key);
        }
    }

    public void Dispose()
    {
        foreach (GpuMesh g in _shared.Values) Release(g);
        foreach (GpuMesh g in _skinned.Values) Release(g);
        foreach (GpuMesh g in _skinnedLow.Values) Release(g);
        _shared.Clear();
        _skinned.Clear();
        _skinnedLow.Clear();
    }

    private static void Release(GpuMesh g)
    {
        if (!g.Valid) return;
        Raylib.UnloadMesh(g.Mesh);
        g.Mesh = default;
        g.Valid = false;
    }

    private bool Upload(EMesh src, ref RMesh dst, Vector3[]? positions, Vector3[]? normals, bool dynamic)
    {
        int n = src.vertexCount;
        int[] tris = src.triangles;
        if (n == 0 || tris.Length < 3) return false;
        if (n > ushort.MaxValue) throw new InvalidOperationException($"mesh '{src.name}' has {n} vertices; at most 65535 can be drawn");
        if (src.normals.Length != n) src.RecalculateNormals();
        positions ??= src.vertices;
        normals ??= src.normals;

        dst = new RMesh { VertexCount = n, TriangleCount = tris.Length / 3 };
        dst.Vertices = (float*)Raylib.MemAlloc((uint)(n * 12));
        dst.Normals = (float*)Raylib.MemAlloc((uint)(n * 12));
        dst.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 8));
        dst.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        dst.Indices = (ushort*)Raylib.MemAlloc((uint)(dst.TriangleCount * 3 * 2));
        Vector2[] uv = src.uv;
        Engine.Rendering.Color[] colors = src.colors;
        for (int i = 0; i < n; i++)
        {
            Vector3 p = positions[i];
            Vector3 q = normals[i];
            dst.Vertices[i * 3] = p.X;
            dst.Vertices[i * 3 + 1] = p.Y;
            dst.Vertices[i * 3 + 2] = p.Z;
            dst.Normals[i * 3] = q.X;
            dst.Normals[i * 3 + 1] = q.Y;
            dst.Normals[i * 3 + 2] = q.Z;
            Vector2 t = uv.Length == n ? uv[i] : Vector2.Zero;
            // Engine texture coordinates have (0,0) at the picture's bottom-left; raylib's at its top-left.
            dst.TexCoords[i * 2] = t.X;
            dst.TexCoords[i * 2 + 1] = 1f - t.Y;
            uint c = colors.Length == n ? colors[i].ToRgba32() : 0xFFFFFFFFu;
            dst.Colors[i * 4] = (byte)(c >> 24);
            dst.Colors[i * 4 + 1] = (byte)(c >> 16);
            dst.Colors[i * 4 + 2] = (byte)(c >> 8);
            dst.Colors[i * 4 + 3] = (byte)c;
        }
        int count = dst.TriangleCount * 3;
        for (int i = 0; i < count; i++)
        {
            int v = tris[i];
            if ((uint)v >= (uint)n) throw new InvalidOperationException($"mesh '{src.name}' has a triangle index {v} outside its {n} vertices");
            dst.Indices[i] = (ushort)v;
        }
        Raylib.UploadMesh(ref dst, dynamic);
        Uploads++;
        return true;
    }
}
