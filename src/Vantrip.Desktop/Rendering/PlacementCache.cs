using System.Numerics;
using Vantrip.Engine.Rendering;

namespace Vantrip.Desktop.Rendering;

/// <summary>
/// Where each solid object of the draw list stood when it was last drawn: its model matrix and the world sphere
/// of its mesh, kept by the object's place in the list. Most of a level stands still, so a frame finds the same
/// renderer in the same place with the same transform and mesh versions, and skips building the matrix and
/// sphere again; anything that moved, changed mesh or changed place in the list is worked out afresh.
/// </summary>
internal sealed class PlacementCache
{
    private Entry[] _entries = new Entry[256];
    private int _used;

    /// <summary>The record for place <paramref name="slot"/>, grown as the list grows.</summary>
    public ref Entry At(int slot)
    {
        if (slot >= _entries.Length) Array.Resize(ref _entries, Math.Max(slot + 1, _entries.Length * 2));
        _used = Math.Max(_used, slot + 1);
        return ref _entries[slot];
    }

    /// <summary>Forgets the places from <paramref name="count"/> on (the list got shorter), so removed renderers can go.</summary>
    public void Trim(int count)
    {
        if (count >= _used) return;
        Array.Clear(_entries, count, _used - count);
        _used = count;
    }

    internal struct Entry
    {
        public Renderer? Renderer;
        public GpuMesh? Mesh;
        public int TransformVersion, MeshVersion;
        public Matrix4x4 Model;
        public Vector3 Centre;
        public float Radius;

        /// <summary>True when this record still describes <paramref name="r"/> drawn with <paramref name="g"/>.</summary>
        public readonly bool Holds(Renderer r, GpuMesh g) =>
            ReferenceEquals(Renderer, r) && ReferenceEquals(Mesh, g) && MeshVersion == g.Version
            && TransformVersion == r.transform.Version;

        public void Keep(Renderer r, GpuMesh g, in Matrix4x4 model, Vector3 centre, float radius)
        {
            Renderer = r;
            Mesh = g;
            MeshVersion = g.Version;
            TransformVersion = r.transform.Version;
            Model = model;
            Centre = centre;
            Radius = radius;
        }
    }
}
