using System.Numerics;

namespace Vantrip.Engine.Rendering;

/// <summary>
/// Triangles in object space: positions, normals, texture coordinates, vertex colours and index triples, plus
/// optional blend shapes (per-vertex offsets that a <see cref="SkinnedMeshRenderer"/> mixes in by weight).
/// Front faces wind clockwise as seen from the front, in the engine's left-handed axes (+X right, +Y up,
/// +Z forward). The mesh keeps the arrays it is given; after editing one in place call
/// <see cref="MarkChanged"/>. The renderer uploads a mesh once per <see cref="Version"/>, so meshes shared by
/// many renderers cost one upload.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[] _triangles = [];
    private readonly List<BlendShape> _blendShapes = new();
    private Bounds _bounds;
    private int _boundsVersion = -1;

    public Mesh(string name = "Mesh") => this.name = name;

    public string name { get; set; }

    /// <summary>Bumped by every change; the renderer re-uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }

    public Vector3[] vertices { get => _vertices; set { _vertices = value ?? []; MarkChanged(); } }

    /// <summary>One per vertex, or empty (then <see cref="RecalculateNormals"/> makes them when drawn).</summary>
    public Vector3[] normals { get => _normals; set { _normals = value ?? []; MarkChanged(); } }

    /// <summary>Texture coordinates, one per vertex or empty; (0,0) is the picture's bottom-left.</summary>
    public Vector2[] uv { get => _uv; set { _uv = value ?? []; MarkChanged(); } }

    /// <summary>Vertex colours, one per vertex or empty (white); multiplied with the material's colour.</summary>
    public Color[] colors { get => _colors; set { _colors = value ?? []; MarkChanged(); } }

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] triangles { get => _triangles; set { _triangles = value ?? []; MarkChanged(); } }

    public int vertexCount => _vertices.Length;

    /// <summary>
    /// A simpler copy of the same shape that the renderer draws instead while the mesh's bounding sphere spans
    /// less than <see cref="lowDetailBelow"/> of the screen's height (it may have a simpler one of its own).
    /// Chosen per object and camera each frame; pictures of single subjects (portraits) always use this mesh.
    /// </summary>
    public Mesh? lowDetail { get; set; }

    /// <summary>The share of the screen's height (0..1) under which <see cref="lowDetail"/> is drawn.</summary>
    public float lowDetailBelow { get; set; }

    public int blendShapeCount => _blendShapes.Count;

    /// <summary>
    /// The box around the vertices in object space (blend shapes not included), worked out again after a change.
    /// The renderer uses it to skip objects the camera cannot see.
    /// </summary>
    public Bounds bounds
    {
        get
        {
            if (_boundsVersion != Version)
            {
                _bounds = Bounds.FromPoints(_vertices);
                _boundsVersion = Version;
            }
            return _bounds;
        }
    }

    /// <summary>Marks the arrays as changed after editing them in place.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Smooth normals: each vertex gets the normalised sum of the face normals around it.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[_vertices.Length];
        for (int t = 0; t + 2 < _triangles.Length; t += 3)
        {
            int a = _triangles[t], b = _triangles[t + 1], c = _triangles[t + 2];
            // Clockwise front faces in left-handed axes: (b - a) x (c - a) points out of the front.
            Vector3 face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (int i = 0; i < n.Length; i++)
        {
            float len = n[i].Length();
            n[i] = len > 1e-12f ? n[i] / len : Vector3.UnitY;
        }
        normals = n;
    }

    /// <summary>
    /// Adds a blend shape: offsets for every vertex (and optionally every normal) at full weight (100).
    /// Returns its index.
    /// </summary>
    /// <exception cref="ArgumentException">The offsets do not match the vertex count.</exception>
    public int AddBlendShapeFrame(string shapeName, Vector3[] deltaVertices, Vector3[]? deltaNormals = null)
    {
        ArgumentNullException.ThrowIfNull(deltaVertices);
        if (deltaVertices.Length != _vertices.Length)
            throw new ArgumentException($"blend shape '{shapeName}' has {deltaVertices.Length} offsets for {_vertices.Length} vertices");
        if (deltaNormals is not null && deltaNormals.Length != _vertices.Length)
            throw new ArgumentException($"blend shape '{shapeName}' has {deltaNormals.Length} normal offsets for {_vertices.Length} vertices");
        _blendShapes.Add(new BlendShape(shapeName, deltaVertices, deltaNormals));
        MarkChanged();
        return _blendShapes.Count - 1;
    }

    public string GetBlendShapeName(int index) => _blendShapes[index].Name;

    /// <summary>The index of the named blend shape, or -1.</summary>
    public int GetBlendShapeIndex(string shapeName)
    {
        for (int i = 0; i < _blendShapes.Count; i++)
            if (_blendShapes[i].Name == shapeName) return i;
        return -1;
    }

    internal Vector3[] BlendShapeDeltas(int index) => _blendShapes[index].DeltaVertices;

    internal Vector3[]? BlendShapeNormalDeltas(int index) => _blendShapes[index].DeltaNormals;

    private sealed record BlendShape(string Name, Vector3[] DeltaVertices, Vector3[]? DeltaNormals);
}
