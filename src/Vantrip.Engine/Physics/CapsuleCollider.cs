using System.Numerics;
using Vantrip.Engine.Core;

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

    public Vector3 center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    public float radius
    {
        get => _radius;
        set { _radius = MathF.Max(0f, value); ShapeChanged(); }
    }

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
        shape = CapsuleShape(transform, _center, _radius, _height, _direction);

    internal static WorldShape CapsuleShape(Transform t, Vector3 center, float radius, float height, int axis)
    {
        Vector3 s = t.lossyScale;
        float along = axis switch { 0 => MathF.Abs(s.X), 2 => MathF.Abs(s.Z), _ => MathF.Abs(s.Y) };
        float across = axis switch { 0 => MaxAbs(s.Y, s.Z), 2 => MaxAbs(s.X, s.Y), _ => MaxAbs(s.X, s.Z) };
        float r = radius * across;
        float half = MathF.Max(0f, height * along * 0.5f - r);
        Vector3 localAxis = axis switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
        Vector3 c = t.TransformPoint(center);
        Vector3 a = Vector3.Transform(localAxis, t.rotation) * half;
        return WorldShape.Segment(c - a, c + a, r);
    }
}
