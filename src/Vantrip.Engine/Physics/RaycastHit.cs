using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Physics;

/// <summary>What a ray met: the collider, where, the surface normal there and how far along the ray.</summary>
public struct RaycastHit
{
    private Collider? _collider;

    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        _collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
    }

    /// <summary>The collider hit (never null for a hit a query reported).</summary>
    public readonly Collider collider => _collider!;

    public Vector3 point { readonly get; set; }

    public Vector3 normal { readonly get; set; }

    public float distance { readonly get; set; }

    /// <summary>The body the collider belongs to, if any.</summary>
    public readonly Rigidbody? rigidbody => _collider?.attachedRigidbody;

    /// <summary>The body's transform when the collider belongs to one, otherwise the collider's own.</summary>
    public readonly Transform transform
    {
        get
        {
            Rigidbody? body = rigidbody;
            return body is not null ? body.transform : collider.transform;
        }
    }
}
