using System.Numerics;

namespace Vantrip.Engine.Physics;

/// <summary>
/// A capsule around <see cref="center"/> (object space): a cylinder with round ends, <see cref="height"/> long
/// from tip to tip along the axis <see cref="direction"/> names (0 = X, 1 = Y, 2 = Z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    /// <summary>The capsule's middle in the object's space.</summary>
    public Vector3 center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    /// <summary>Radius of the round ends before scaling (0 or more).</summary>
    public float radius
    {
        get => _radius;
        set { _radius = MathF.Max(0f, value); ShapeChanged(); }
    }

    /// <summary>Tip-to-tip length before scaling (0 or more; below twice the radius the capsule is a ball).</summary>
    public float height
    {
        get => _height;
        set { _height = MathF.Max(0f, value); ShapeChanged(); }
    }

    /// <summary>The capsule's axis in object space: 0 = X, 1 = Y (the default), 2 = Z.</summary>
    public int direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), "direction is 0 (X), 1 (Y) or 2 (Z)");
            _direction = value;
            ShapeChanged();
        }
    }

    internal override void ComputeShape(out WorldShape shape) =>
        shape = CapsuleGeometry.Shape(transform, _center, _radius, _height, _direction, upright: false);
}
