using System.Numerics;
using Raylib_cs;

namespace Vantrip.Desktop.Rendering;

/// <summary>An engine mesh as uploaded to the GPU, with the engine version it was made from.</summary>
internal sealed class GpuMesh
{
    public Mesh Mesh;
    public int Version = -1;
    public bool Valid;

    /// <summary>A small number of its own, so draws of the same mesh sort next to each other and batch.</summary>
    public int Id;

    /// <summary>The sphere around the drawn vertices in object space (what culling tests).</summary>
    public Vector3 BoundsCenter;
    public float BoundsRadius;

    /// <summary>Deformed positions and normals of a skinned mesh (reused between uploads).</summary>
    public Vector3[]? Positions;
    public Vector3[]? Normals;
    public int DeformVersion = -1;

    /// <summary>The cache's frame number when this mesh was last asked for (shared meshes).</summary>
    public int LastUsed;
    public object? Owner;

    public void SetBounds(Engine.Rendering.Bounds b)
    {
        BoundsCenter = b.center;
        BoundsRadius = b.extents.Length();
    }
}
