using System.Numerics;

namespace Vantrip.Engine.Navigation;

/// <summary>The answer of a walkable-area query: a point on the area, how far it was, and whether one was found.</summary>
public struct NavMeshHit
{
    public Vector3 position { readonly get; set; }

    /// <summary>Straight-line distance from the asked point to <see cref="position"/>.</summary>
    public float distance { readonly get; set; }

    /// <summary>True when the query found a point (for a ray: met the area's edge).</summary>
    public bool hit { readonly get; set; }

    /// <summary>The floor's normal (always up: the walkable areas are flat).</summary>
    public readonly Vector3 normal => Vector3.UnitY;

    /// <summary>Area mask of the point; a single area here.</summary>
    public readonly int mask => 1;
}
