/*
 * Finds the gap, normal and contact point between swollen segments (a core from P0 to P1 plus a
 * radius) and oriented boxes. Contact looks at IsBox on both sides and hands the pair to the
 * segment–segment, segment–box or box–box routine; SegmentGap does the same for a loose segment.
 * Segment–box work happens in the box's own axes, where SegmentBoxSq finds the nearest point, and
 * the result is turned back to world space. A negative Separation is an overlap depth. There is no
 * shared state, so calls need no order.
 */
using System.Numerics;

namespace Vantrip.Engine.Physics;

/// <summary>
/// Closest points and contacts between the three solid forms. Everything is exact except deep overlaps, where
/// the push-out is taken along the box's own axes (good enough to separate, and deep overlaps are rare).
/// </summary>
internal static class ShapeMath
{
    /// <summary>
    /// Mostly compared with squared lengths, where it stands for a length of 1e-6; SegmentBoxSq
    /// also compares it with a plain component.
    /// </summary>
    private const float Tiny = 1e-12f;

    /// <summary>How shape a meets shape b; the normal points from b towards a.</summary>
    public static void Contact(in WorldShape a, in WorldShape b, out ContactInfo c)
    {
        if (!a.IsBox && !b.IsBox)
        {
            SegmentSegment(a, b, out c);
        }
        else if (!a.IsBox)
        {
            SegmentBox(a.P0, a.P1, a.Radius, b, out c);
        }
        else if (!b.IsBox)
        {
            SegmentBox(b.P0, b.P1, b.Radius, a, out c);
            // SegmentBox gives a normal from the box to the segment. Here the box is a, so the
            // sign flips to keep the rule that normals point from b to a.
            c.Normal = -c.Normal;
        }
        else
        {
            BoxBox(a, b, out c);
        }
    }

    /// <summary>Gap between a swollen segment and a shape (negative inside), with the normal from the shape out.</summary>
    public static float SegmentGap(Vector3 p0, Vector3 p1, float radius, in WorldShape other, out Vector3 normal)
    {
        ContactInfo c;
        if (other.IsBox)
        {
            SegmentBox(p0, p1, radius, other, out c);
        }
        else
        {
            // The loose segment goes in as the first shape, so the normal points from the other
            // shape to it, as in the box branch.
            WorldShape me = WorldShape.Segment(p0, p1, radius);
            SegmentSegment(me, other, out c);
        }
        normal = c.Normal;
        return c.Separation;
    }

    /// <summary>The point of a shape nearest to p (p itself when inside).</summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        if (s.IsBox)
        {
            Vector3 l = s.WorldToBox(p);
            // Clamping in box axes leaves an inside point where it is, so only outside points move
            // to the surface.
            return s.BoxToWorld(Vector3.Clamp(l, -s.Half, s.Half));
        }
        Vector3 c = ClosestOnSegment(s.P0, s.P1, p);
        Vector3 d = p - c;
        float len = d.Length();
        // The test also catches p lying on the core, where len is 0, before the division. With
        // radius 0.5 and len 2 the offset is scaled by 0.25.
        return len <= s.Radius ? p : c + d * (s.Radius / len);
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        Vector3 ab = b - a;
        float len2 = ab.LengthSquared();
        // Spheres have both ends in one place; returning a avoids dividing by a zero length.
        if (len2 < Tiny) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    private static void SegmentSegment(in WorldShape a, in WorldShape b, out ContactInfo c)
    {
        ClosestSegmentSegment(a.P0, a.P1, b.P0, b.P1, out Vector3 ca, out Vector3 cb);
        Vector3 d = ca - cb;
        float dist = d.Length();
        // Cores that touch or cross give no usable direction, so up is taken and the overlap
        // becomes the sum of the radii.
        Vector3 n = dist > 1e-6f ? d / dist : Vector3.UnitY;
        c.Normal = n;
        c.Separation = dist - a.Radius - b.Radius;
        // The point lies on b's surface, on the side facing a.
        c.Point = cb + n * b.Radius;
    }

    /// <summary>Closest points of two segments (after Ericson, Real-Time Collision Detection 5.1.9).</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        // s runs along the first segment and t along the second, both 0 to 1. Segments without
        // length are handled first because a and e are divisors below.
        Vector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Tiny && e <= Tiny)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= Tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float cc = Vector3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0f;
                s = Math.Clamp(-cc / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // denom falls to zero as the segments become parallel and many pairs are equally
                // near; s then starts at the middle of the first segment. For two equal segments
                // of length 2 side by side, s = 0.5 gives t = 0.5.
                s = denom > Tiny ? Math.Clamp((b * f - cc * e) / denom, 0f, 1f) : 0.5f;
                t = (b * s + f) / e;
                // When t leaves its segment it is pinned to that end, and s must be solved again
                // for the pinned point, or the pair would no longer be the closest.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-cc / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - cc) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    private static void SegmentBox(Vector3 p0, Vector3 p1, float radius, in WorldShape box, out ContactInfo c)
    {
        Vector3 la = box.WorldToBox(p0);
        Vector3 lb = box.WorldToBox(p1);
        float sq = SegmentBoxSq(la, lb, box.Half, out float t, out Vector3 q);
        Vector3 ps = la + (lb - la) * t;
        // Above this limit (a distance of 1e-5) the core is outside and ps - q is long enough to
        // give a normal. Separation may still be negative when only the radius reaches into the
        // box.
        if (sq > 1e-10f)
        {
            float dist = MathF.Sqrt(sq);
            c.Normal = box.DirectionToWorld((ps - q) / dist);
            c.Separation = dist - radius;
            c.Point = box.BoxToWorld(q);
            return;
        }
        // The core reaches into the box: push out through the face that needs the shortest move.
        float best = float.MaxValue;
        int axis = 0;
        float sign = 1f;
        // Each face is priced by the move that takes the whole segment past it, not just its
        // nearest point. With half size 1 and the segment spanning 0.4 to 0.7, leaving by the plus
        // face costs 0.6 and by the minus face 1.7. On a tie the earlier axis wins, and plus
        // before minus.
        for (int i = 0; i < 3; i++)
        {
            float lo = MathF.Min(la[i], lb[i]), hi = MathF.Max(la[i], lb[i]), h = box.Half[i];
            float plus = h - lo, minus = hi + h;
            if (plus < best) { best = plus; axis = i; sign = 1f; }
            if (minus < best) { best = minus; axis = i; sign = -1f; }
        }
        Vector3 nLocal = Vector3.Zero;
        nLocal[axis] = sign;
        Vector3 onFace = Vector3.Clamp(ps, -box.Half, box.Half);
        onFace[axis] = sign * box.Half[axis];
        c.Normal = box.DirectionToWorld(nLocal);
        // best only brings the core to the face; the radius is added so the round surface clears
        // it too.
        c.Separation = -(best + radius);
        c.Point = box.BoxToWorld(onFace);
    }

    /// <summary>
    /// Squared distance from segment a–b to the box [-h, h] (both in the box's axes), exactly: the distance along
    /// the segment is a convex piecewise quadratic whose pieces end where a coordinate crosses a face.
    /// </summary>
    public static float SegmentBoxSq(Vector3 a, Vector3 b, Vector3 h, out float tBest, out Vector3 qBest)
    {
        Vector3 d = b - a;
        // Eight slots are enough: two ends and at most two face crossings on each of three axes.
        Span<float> ts = stackalloc float[8];
        int n = 0;
        ts[n++] = 0f;
        ts[n++] = 1f;
        for (int i = 0; i < 3; i++)
        {
            float di = d[i];
            // A coordinate that hardly changes crosses no face, and its division would blow up.
            if (MathF.Abs(di) < Tiny) continue;
            float t0 = (-h[i] - a[i]) / di, t1 = (h[i] - a[i]) / di;
            if (t0 > 0f && t0 < 1f) ts[n++] = t0;
            if (t1 > 0f && t1 < 1f) ts[n++] = t1;
        }
        // Insertion sort puts the cuts in rising order, so neighbours bound one piece. Equal cuts
        // only make a piece of no length.
        for (int i = 1; i < n; i++)
        {
            float v = ts[i];
            int j = i - 1;
            while (j >= 0 && ts[j] > v) { ts[j + 1] = ts[j]; j--; }
            ts[j + 1] = v;
        }
        float best = float.MaxValue;
        tBest = 0f;
        for (int k = 0; k + 1 < n; k++)
        {
            float lo = ts[k], hi = ts[k + 1];
            // No face is crossed within a piece, so its midpoint tells which coordinates are
            // outside for all of it. Only those add to the squared distance.
            float mid = (lo + hi) * 0.5f;
            float qa = 0f, qb = 0f, qc = 0f;
            for (int i = 0; i < 3; i++)
            {
                float x = a[i] + mid * d[i];
                float off;
                if (x > h[i]) off = a[i] - h[i];
                else if (x < -h[i]) off = a[i] + h[i];
                else continue;
                qa += d[i] * d[i];
                qb += 2f * d[i] * off;
                qc += off * off;
            }
            // The lowest point of the quadratic, held within the piece. When qa is about zero the
            // distance is constant there and the midpoint serves.
            float t = qa > Tiny ? Math.Clamp(-qb / (2f * qa), lo, hi) : mid;
            float f = MathF.Max(0f, (qa * t + qb) * t + qc);
            // The margin keeps the earlier piece on a tie. From x = -3 to 3 through a box of half
            // size 1, the first piece reaches 0 at t = 1/3 and the inside piece does not replace
            // it.
            if (f < best - 1e-12f)
            {
                best = f;
                tBest = t;
            }
        }
        qBest = Vector3.Clamp(a + d * tBest, -h, h);
        return best;
    }

    /// <summary>Separating-axis test of two oriented boxes; the least-overlap axis is the contact normal.</summary>
    private static void BoxBox(in WorldShape a, in WorldShape b, out ContactInfo c)
    {
        Span<Vector3> ua = stackalloc Vector3[3];
        Span<Vector3> ub = stackalloc Vector3[3];
        ua[0] = a.AxisX; ua[1] = a.AxisY; ua[2] = a.AxisZ;
        ub[0] = b.AxisX; ub[1] = b.AxisY; ub[2] = b.AxisZ;
        Vector3 t = a.Center - b.Center;
        float bestSep = float.MinValue;
        Vector3 bestAxis = Vector3.UnitY;
        // Face axes go first so that the edge axes, which must win by a margin, have a face result
        // to beat.
        for (int i = 0; i < 3; i++) TryAxis(ua[i], a, b, ua, ub, t, false, ref bestSep, ref bestAxis);
        for (int i = 0; i < 3; i++) TryAxis(ub[i], a, b, ua, ub, t, false, ref bestSep, ref bestAxis);
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                Vector3 l = Vector3.Cross(ua[i], ub[j]);
                float len = l.Length();
                // Nearly parallel edges give a cross product too short to normalize, and the face
                // axes already cover that direction.
                if (len < 1e-4f) continue;
                TryAxis(l / len, a, b, ua, ub, t, true, ref bestSep, ref bestAxis);
            }
        }
        // An axis has no preferred sign; t runs from b to a, so this makes the normal do so too.
        if (Vector3.Dot(t, bestAxis) < 0f) bestAxis = -bestAxis;
        c.Normal = bestAxis;
        c.Separation = bestSep;
        // a's centre is clamped into b and the result into a, so the point ends in or on a.
        Vector3 inB = b.BoxToWorld(Vector3.Clamp(b.WorldToBox(a.Center), -b.Half, b.Half));
        c.Point = a.BoxToWorld(Vector3.Clamp(a.WorldToBox(inB), -a.Half, a.Half));
    }

    private static void TryAxis(Vector3 l, in WorldShape a, in WorldShape b, Span<Vector3> ua, Span<Vector3> ub,
        Vector3 t, bool edge, ref float bestSep, ref Vector3 bestAxis)
    {
        // ra and rb are the half lengths of the boxes' shadows on l, which must be a unit vector.
        // Two aligned cubes of half size 1 with centres 1.5 apart on X give 1.5 - 2 = -0.5 there
        // and -2 on Y, so the larger value, X, wins.
        float ra = a.Half.X * MathF.Abs(Vector3.Dot(ua[0], l)) + a.Half.Y * MathF.Abs(Vector3.Dot(ua[1], l))
            + a.Half.Z * MathF.Abs(Vector3.Dot(ua[2], l));
        float rb = b.Half.X * MathF.Abs(Vector3.Dot(ub[0], l)) + b.Half.Y * MathF.Abs(Vector3.Dot(ub[1], l))
            + b.Half.Z * MathF.Abs(Vector3.Dot(ub[2], l));
        float sep = MathF.Abs(Vector3.Dot(t, l)) - ra - rb;
        // Edge axes win only clearly: face normals give steadier resting contacts.
        if (edge ? sep > bestSep + 1e-3f : sep > bestSep)
        {
            bestSep = sep;
            bestAxis = l;
        }
    }
}
