using System.Numerics;

namespace Vantrip.Engine.Rendering;

/// <summary>
/// Draws a deformable mesh: its blend shapes are mixed in by weight (0 = none, 100 = the full offsets). The
/// people's bodies use blend shape 1, "fatness", which widens hips, belly, thighs and arms. Weights take
/// effect in the next drawn frame; <see cref="BakeMesh"/> gives the deformed shape headless.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private float[] _weights = new float[4];
    private int _weighted;

    /// <summary>The undeformed mesh with its blend shapes.</summary>
    public Mesh? sharedMesh { get; set; }

    /// <summary>Bumped whenever a weight changes, so the renderer knows to deform again.</summary>
    public int DeformVersion { get; private set; }

    /// <summary>True while every blend shape weight is 0: the mesh is drawn as it is.</summary>
    public bool Undeformed => _weighted == 0;

    /// <summary>Sets the weight of blend shape <paramref name="index"/> (usually 0..100; not clamped).</summary>
    /// <exception cref="ArgumentOutOfRangeException">The index is negative.</exception>
    public void SetBlendShapeWeight(int index, float value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (index >= _weights.Length) Array.Resize(ref _weights, Math.Max(index + 1, _weights.Length * 2));
        float old = _weights[index];
        if (old == value) return;
        if (old == 0f) _weighted++;
        else if (value == 0f) _weighted--;
        _weights[index] = value;
        DeformVersion++;
    }

    /// <summary>The weight of blend shape <paramref name="index"/>; 0 for one never set.</summary>
    public float GetBlendShapeWeight(int index) =>
        index >= 0 && index < _weights.Length ? _weights[index] : 0f;

    /// <summary>
    /// Writes the deformed positions and normals into the given arrays (each at least the vertex count long).
    /// Allocates nothing; the renderer calls it when <see cref="DeformVersion"/> or the mesh changed.
    /// </summary>
    public void Deform(Vector3[] positions, Vector3[] normals)
    {
        if (sharedMesh is { } m) Deform(m, positions, normals);
    }

    /// <summary>
    /// As <see cref="Deform(Vector3[], Vector3[])"/> for another mesh with the same blend shapes: one of the
    /// shared mesh's simpler copies (<see cref="Mesh.lowDetail"/>), which the renderer draws when it is small.
    /// </summary>
    public void Deform(Mesh m, Vector3[] positions, Vector3[] normals)
    {
        ArgumentNullException.ThrowIfNull(m);
        Vector3[] v = m.vertices;
        Vector3[] n = m.normals;
        Array.Copy(v, positions, v.Length);
        if (n.Length == v.Length) Array.Copy(n, normals, n.Length);
        int shapes = Math.Min(m.blendShapeCount, _weights.Length);
        bool normalsChanged = false;
        for (int s = 0; s < shapes; s++)
        {
            float w = _weights[s] / 100f;
            if (w == 0f) continue;
            Vector3[] d = m.BlendShapeDeltas(s);
            for (int i = 0; i < v.Length; i++) positions[i] += d[i] * w;
            Vector3[]? dn = m.BlendShapeNormalDeltas(s);
            if (dn is not null && n.Length == v.Length)
            {
                for (int i = 0; i < v.Length; i++) normals[i] += dn[i] * w;
                normalsChanged = true;
            }
        }
        if (!normalsChanged) return;
        for (int i = 0; i < v.Length; i++) normals[i] = Vector3.Normalize(normals[i]);
    }

    /// <summary>Fills <paramref name="target"/> with the mesh as it is drawn now (new arrays; not per frame).</summary>
    public void BakeMesh(Mesh target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Mesh? m = sharedMesh;
        if (m is null) return;
        var p = new Vector3[m.vertexCount];
        var n = new Vector3[m.vertexCount];
        Deform(p, n);
        target.vertices = p;
        target.normals = m.normals.Length == m.vertexCount ? n : [];
        target.uv = m.uv;
        target.colors = m.colors;
        target.triangles = m.triangles;
    }
}
