using Vantrip.Engine.Core;

namespace Vantrip.Engine.Rendering;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    /// <summary>The mesh, shared with whoever else uses it.</summary>
    public Mesh? sharedMesh { get; set; }

    /// <summary>The mesh; same object as <see cref="sharedMesh"/> (meshes are copied only on purpose).</summary>
    public Mesh? mesh
    {
        get => sharedMesh;
        set => sharedMesh = value;
    }
}
