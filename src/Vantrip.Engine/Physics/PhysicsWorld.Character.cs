/*
 * Moves a character controller's capsule through the solids around it. MoveCharacter collects
 * nearby obstacles once, pushes the capsule out of any overlap, slides it first horizontally and
 * then vertically, and writes the summed offset to the transform at the end. Slide asks Sweep how
 * far the remaining motion can go before each obstacle. The steps share the obstacle list, so
 * GatherObstacles has to run before Depenetrate and Slide.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;

namespace Vantrip.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // The controller stops this far short of a solid, so the next move starts clear of it.
    private const float ControllerGap = 0.002f;

    /// <summary>
    /// Scratch lists reused by each move; their contents mean nothing between calls.
    /// </summary>
    private readonly List<int> _moveSlots = new(32);
    private readonly List<Collider> _moveObstacles = new(32);

    internal CollisionFlags MoveCharacter(CharacterController cc, Vector3 motion)
    {
        // A NaN or infinite motion becomes zero, so the move can still push the capsule out of
        // overlaps.
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z)) motion = Vector3.Zero;
        RefreshShapes();
        cc.ComputeShape(out WorldShape s);
        Vector3 p0 = s.P0, p1 = s.P1;
        float r = s.Radius;
        GatherObstacles(cc, s, motion);

        // p0 and p1 stay at the starting place; offset collects all movement, including this push.
        Vector3 offset = Depenetrate(p0, p1, r);
        var flags = CollisionFlags.None;
        // Compared with a unit normal's Y: a limit of 45 degrees gives about 0.707, and flatter
        // ground has a larger Y.
        float cosSlope = MathF.Cos(Math.Clamp(cc.slopeLimit, 0f, 90f) * Mathf.Deg2Rad);
        offset += Slide(p0 + offset, p1 + offset, r, new Vector3(motion.X, 0f, motion.Z), false, cosSlope, ref flags);
        offset += Slide(p0 + offset, p1 + offset, r, new Vector3(0f, motion.Y, 0f), true, cosSlope, ref flags);
        // Drops the references so the list does not keep colliders alive.
        _moveObstacles.Clear();

        if (offset != Vector3.Zero) cc.transform.position += offset;
        if (ReferenceEquals(cc.World, this)) RefreshShape(cc);
        float dt = Runtime.Time.deltaTime;
        // Velocity includes the push out of overlaps, and is zero when no frame time has passed.
        cc.SetMoveResult(flags, dt > 0f ? offset / dt : Vector3.Zero);
        return flags;
    }

    private void GatherObstacles(CharacterController cc, in WorldShape s, Vector3 motion)
    {
        var pad = new Vector3(ControllerGap * 4f + 0.01f);
        // Covers the box at both ends of the motion, so obstacles along the way are included.
        Vector3 min = Vector3.Min(s.Min, s.Min + motion) - pad, max = Vector3.Max(s.Max, s.Max + motion) + pad;
        _moveSlots.Clear();
        _moveObstacles.Clear();
        _grid.Query(min, max, _moveSlots, _stamps, ++_stamp);
        Transform own = cc.transform;
        for (int i = 0; i < _moveSlots.Count; i++)
        {
            Collider c = _slots[_moveSlots[i]]!;
            if (ReferenceEquals(c, cc) || c.isTrigger || c.transform.IsChildOf(own) || !LayersCollide(cc, c)) continue;
            Vector3 a = c.Shape.Min, b = c.Shape.Max;
            // The grid answers by whole X/Z cells and ignores height, so the boxes are compared
            // here on all three axes.
            if (a.X > max.X || b.X < min.X || a.Y > max.Y || b.Y < min.Y || a.Z > max.Z || b.Z < min.Z) continue;
            _moveObstacles.Add(c);
        }
    }

    /// <summary>
    /// Each push counts at once for the obstacles after it. A gap of -0.1 moves the capsule 0.102,
    /// leaving ControllerGap. Pushing out of one solid may lead into another, hence the repeated
    /// passes, at most four.
    /// </summary>
    private Vector3 Depenetrate(Vector3 p0, Vector3 p1, float r)
    {
        Vector3 off = Vector3.Zero;
        for (int pass = 0; pass < 4; pass++)
        {
            bool pushed = false;
            for (int i = 0; i < _moveObstacles.Count; i++)
            {
                float g = ShapeMath.SegmentGap(p0 + off, p1 + off, r, _moveObstacles[i].Shape, out Vector3 n);
                if (g >= 0f) continue;
                off += n * (ControllerGap - g);
                pushed = true;
            }
            if (!pushed) break;
        }
        return off;
    }

    private Vector3 Slide(Vector3 p0, Vector3 p1, float r, Vector3 motion, bool vertical, float cosSlope, ref CollisionFlags flags)
    {
        Vector3 moved = Vector3.Zero;
        for (int iter = 0; iter < 4; iter++)
        {
            if (motion.LengthSquared() < 1e-12f) break;
            float bestT = 1f;
            Vector3 hitNormal = Vector3.Zero;
            bool hit = false;
            for (int i = 0; i < _moveObstacles.Count; i++)
            {
                // t is a fraction of the motion still left, not of the whole move.
                if (!Sweep(p0 + moved, p1 + moved, r, motion, _moveObstacles[i].Shape, out float t, out Vector3 n) || t >= bestT) continue;
                bestT = t;
                hitNormal = n;
                hit = true;
            }
            moved += motion * bestT;
            if (!hit) break;
            // The 0.5 limit means within 60 degrees of vertical, independent of slopeLimit.
            flags |= hitNormal.Y > 0.5f ? CollisionFlags.Below : hitNormal.Y < -0.5f ? CollisionFlags.Above : CollisionFlags.Sides;
            Vector3 rest = motion * (1f - bestT);
            bool walkable = hitNormal.Y >= cosSlope;
            if (vertical && walkable) break; // standing on floor: the push down ends here, no sliding down slopes
            Vector3 plane = hitNormal;
            if (!vertical && !walkable && plane.Y > 0f)
            {
                // Too steep to walk up: treat it as a wall so the walk does not climb it.
                var flat = new Vector3(plane.X, 0f, plane.Z);
                if (flat.LengthSquared() > 1e-8f) plane = Vector3.Normalize(flat);
            }
            // Removes the part heading into the surface. With (0.75, 0, 0.75) left and normal (-1,
            // 0, 0), into is -0.75 and (0, 0, 0.75) remains.
            float into = Vector3.Dot(rest, plane);
            if (into < 0f) rest -= plane * into;
            motion = rest;
        }
        return moved;
    }

    /// <summary>
    /// The first moment of a straight move at which the swollen segment comes within the gap of a shape. The
    /// gap along the move is convex, so one crossing is found by bisection after locating the lowest point.
    /// Shapes already touched are ignored unless the move heads into them.
    /// </summary>
    private static bool Sweep(Vector3 p0, Vector3 p1, float r, Vector3 motion, in WorldShape shape, out float t, out Vector3 normal)
    {
        t = 1f;
        float g0 = ShapeMath.SegmentGap(p0, p1, r, shape, out normal);
        float len = motion.Length();
        if (g0 <= ControllerGap)
        {
            t = 0f;
            // Already touching: the tolerance lets motion along or away from the surface continue.
            return Vector3.Dot(motion, normal) < -1e-6f * len;
        }
        float g1 = ShapeMath.SegmentGap(p0 + motion, p1 + motion, r, shape, out _);
        float hi = 1f;
        if (g1 > ControllerGap)
        {
            // The gap cannot change faster than the capsule moves, so this is the lowest it could
            // get. Gaps of 1 at both ends of a move of length 1 never drop below 0.5.
            if ((g0 + g1 - len) * 0.5f > ControllerGap) return false;
            float a = 0f, b = 1f;
            for (int i = 0; i < 40 && b - a > 1e-5f; i++)
            {
                // Each round keeps about 0.618 of the interval around the minimum.
                float m1 = a + (b - a) * 0.382f, m2 = b - (b - a) * 0.382f;
                float f1 = ShapeMath.SegmentGap(p0 + motion * m1, p1 + motion * m1, r, shape, out _);
                float f2 = ShapeMath.SegmentGap(p0 + motion * m2, p1 + motion * m2, r, shape, out _);
                if (f1 < f2) b = m2;
                else a = m1;
            }
            hi = (a + b) * 0.5f;
            if (ShapeMath.SegmentGap(p0 + motion * hi, p1 + motion * hi, r, shape, out _) > ControllerGap) return false;
        }
        // The gap exceeds ControllerGap at lo and not at hi; returning lo ends on the clear side.
        float lo = 0f;
        for (int i = 0; i < 40 && (hi - lo) * len > 1e-5f; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (ShapeMath.SegmentGap(p0 + motion * mid, p1 + motion * mid, r, shape, out _) > ControllerGap) lo = mid;
            else hi = mid;
        }
        t = lo;
        ShapeMath.SegmentGap(p0 + motion * lo, p1 + motion * lo, r, shape, out normal);
        return true;
    }
}
