using Raylib_cs;

namespace Vantrip.Desktop.Rendering;

/// <summary>An engine mesh as uploaded to the GPU, with the engine version it was made from.</summary>
internal sealed class GpuMesh
{
    public Mesh Mesh;
    public int Version = -1;
    public bool Valid;

    /// <summary>Deformed positions and normals of a skinned mesh (reused between uploads).</summary>
    public System.Numerics.Vector3[]? Positions;
    public System.Numerics.Vector3[]? Normals;
    public int DeformVersion = -1;
    public object? Owner;
}
