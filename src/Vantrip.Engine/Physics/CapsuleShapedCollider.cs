using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Physics;

/// <summary>
/// A collider shaped as a capsule: a cylinder with round ends around <see cref="center"/>, <see cref="height"/>
/// long from tip to tip. <see cref="CapsuleCollider"/> and <see cref="CharacterController"/> are the two kinds.
/// Under a scale the length grows with the scale along the capsule's axis and the radius with the larger scale
/// across it. Changes are seen by the physics world at its next step.
/// </summary>
public abstract class CapsuleShapedCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;

    private protected CapsuleShapedCollider() { }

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

    /// <summary>The capsule's axis in object space: 0 = X, 1 = Y, 2 = Z.</summary>
    private protected abstract int Axis { get; }

    /// <summary>True when the axis stays along world up whatever the object's rotation.</summary>
    private protected abstract bool Upright { get; }

    internal sealed override void ComputeShape(out WorldShape shape)
    {
        Transform t = transform;
        Vector3 s = t.lossyScale;
        int axis = Axis;
        float along = axis switch { 0 => MathF.Abs(s.X), 2 => MathF.Abs(s.Z), _ => MathF.Abs(s.Y) };
        float across = axis switch { 0 => MaxAbs(s.Y, s.Z), 2 => MaxAbs(s.X, s.Y), _ => MaxAbs(s.X, s.Z) };
        float r = _radius * across;
        float half = MathF.Max(0f, _height * along * 0.5f - r);
        Vector3 localAxis = axis switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
        Vector3 worldAxis = Upright ? localAxis : Vector3.Transform(localAxis, t.rotation);
        Vector3 c = t.TransformPoint(_center);
        shape = WorldShape.Segment(c - worldAxis * half, c + worldAxis * half, r);
    }
}
