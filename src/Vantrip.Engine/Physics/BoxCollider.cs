using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Physics;

/// <summary>A box around <see cref="center"/> with edges <see cref="size"/>, both in the object's own space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    public Vector3 size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    internal override void ComputeShape(out WorldShape shape)
    {
        Transform t = transform;
        shape = WorldShape.Box(t.TransformPoint(_center), t.rotation, _size * t.lossyScale * 0.5f);
    }
}
