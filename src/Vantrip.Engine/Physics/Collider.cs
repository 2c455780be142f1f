using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;

namespace Vantrip.Engine.Physics;

/// <summary>
/// A solid or trigger volume. A collider joins the physics world when it turns on and leaves it when it turns
/// off or is destroyed; a collider that is off is neither hit nor touched and its contacts end without calls.
/// It belongs to the nearest <see cref="Rigidbody"/> on its object or above it; without one it is static, and
/// the world still follows it when code or a tween moves it (it is seen at its new place in the next step).
/// Contact calls go to every behaviour that is on, on the collider's object and on its body's object.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;

    // Bookkeeping of the physics world; only the world writes these.
    internal PhysicsWorld? World;
    internal int Slot = -1;
    internal int RegistrationId;
    internal WorldShape Shape;
    internal int ShapeVersion;
    internal bool ShapeDirty = true;
    internal bool Moved;
    internal Rigidbody? Body;
    internal bool BodyDirty = true;
    internal bool InGrid;
    internal bool Oversized;
    internal int CellX0, CellZ0, CellX1, CellZ1;

    /// <summary>A trigger reports overlaps (<c>OnTriggerEnter/Stay/Exit</c>) and never pushes anything.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeDirty = true;
        }
    }

    /// <summary>Sliding friction against other solids (the two sides' values are averaged). 0.6 unless set.</summary>
    public float friction { get; set; } = 0.6f;

    /// <summary>How much of an impact speed comes back as bounce, 0..1 (the larger side counts). 0 unless set.</summary>
    public float bounciness { get; set; }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            if (World is not null && !BodyDirty) return Body;
            return FindBody();
        }
    }

    /// <summary>The world-space box around the collider as it stands now.</summary>
    public Bounds bounds
    {
        get
        {
            ComputeShape(out WorldShape s);
            var b = new Bounds();
            b.SetMinMax(s.Min, s.Max);
            return b;
        }
    }

    /// <summary>The point of the collider nearest to a world position (the position itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        ComputeShape(out WorldShape s);
        return ShapeMath.ClosestPoint(s, position);
    }

    /// <summary>Casts a ray against this collider alone, whatever its layer or trigger flag.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance) =>
        Raycast(ray.origin, ray.direction, out hitInfo, maxDistance);

    /// <inheritdoc cref="Raycast(Ray, out RaycastHit, float)"/>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        Vector3 dir = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.Zero;
        if (dir == Vector3.Zero || !isActiveAndEnabled) return false;
        ComputeShape(out WorldShape s);
        if (!ShapeRaycast.Cast(s, origin, dir, maxDistance, out float d, out Vector3 n)) return false;
        hitInfo = new RaycastHit(this, origin + dir * d, n, d);
        return true;
    }

    /// <summary>The collider's form in world space from its transform as it stands now.</summary>
    internal abstract void ComputeShape(out WorldShape shape);

    /// <summary>Marks the shape for recomputation after a size property changed.</summary>
    protected void ShapeChanged() => ShapeDirty = true;

    internal Rigidbody? FindBody()
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            Rigidbody? b = t.gameObject.GetComponent<Rigidbody>();
            if (b is not null && b.isActiveAndEnabled) return b;
        }
        return null;
    }

    protected sealed override void OnEngineEnable() => Runtime.GetSystem<PhysicsWorld>().Register(this);

    protected sealed override void OnEngineDisable() => World?.Unregister(this);

    /// <summary>Largest absolute component: the factor radii grow by under a scale.</summary>
    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
