using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Physics;

/// <summary>
/// The world form of a capsule given in an object's space, shared by <see cref="CapsuleCollider"/> and
/// <see cref="CharacterController"/>: the length grows with the scale along the axis, the radius with the larger
/// scale across it, and the round ends stay inside the given height.
/// </summary>
internal static class CapsuleGeometry
{
    /// <param name="axis">The capsule's axis in object space: 0 = X, 1 = Y, 2 = Z.</param>
    /// <param name="upright">Keep the axis along world up whatever the object's rotation (a character controller).</param>
    public static WorldShape Shape(Transform t, Vector3 center, float radius, float height, int axis, bool upright)
    {
        Vector3 s = t.lossyScale;
        float along = axis switch { 0 => MathF.Abs(s.X), 2 => MathF.Abs(s.Z), _ => MathF.Abs(s.Y) };
        float across = axis switch
        {
            0 => Collider.MaxAbs(s.Y, s.Z),
            2 => Collider.MaxAbs(s.X, s.Y),
            _ => Collider.MaxAbs(s.X, s.Z),
        };
        float r = radius * across;
        float half = MathF.Max(0f, height * along * 0.5f - r);
        Vector3 localAxis = axis switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
        Vector3 worldAxis = upright ? localAxis : Vector3.Transform(localAxis, t.rotation);
        Vector3 c = t.TransformPoint(center);
        return WorldShape.Segment(c - worldAxis * half, c + worldAxis * half, r);
    }
}
