using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Physics;

/// <summary>A ball around <see cref="center"/> (object space); the radius grows with the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    /// <summary>The ball's middle in the object's space.</summary>
    public Vector3 center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    /// <summary>Radius before scaling (0 or more).</summary>
    public float radius
    {
        get => _radius;
        set { _radius = MathF.Max(0f, value); ShapeChanged(); }
    }

    internal override void ComputeShape(out WorldShape shape)
    {
        Transform t = transform;
        Vector3 s = t.lossyScale;
        Vector3 c = t.TransformPoint(_center);
        shape = WorldShape.Segment(c, c, _radius * MaxAbs(MaxAbs(s.X, s.Y), s.Z));
    }
}
