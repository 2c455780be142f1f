/*
 * Finds where a ray first enters a box or a swollen segment. Cast picks the routine by IsBox and
 * alone applies maxDistance; Box clips the ray against three pairs of faces, while Segment takes
 * the nearest of two end balls and the side between them. The direction must have unit length,
 * because the formulas leave out its square and the result is read as a distance. The out values
 * count only when the result is true.
 */
using System.Numerics;

namespace Vantrip.Engine.Physics;

/// <summary>
/// Ray tests against the solid forms. A ray that starts inside a shape does not hit it, as in common engines:
/// a camera inside a trigger still picks what lies beyond.
/// </summary>
internal static class ShapeRaycast
{
    /// <summary>True with the distance along the unit direction and the surface normal when the ray hits.</summary>
    public static bool Cast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        bool hit = s.IsBox
            ? Box(s, origin, dir, out distance, out normal)
            : Segment(s.P0, s.P1, s.Radius, origin, dir, out distance, out normal);
        return hit && distance <= maxDistance;
    }

    private static bool Box(in WorldShape s, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        Vector3 o = s.WorldToBox(origin);
        Vector3 d = s.DirectionToBox(dir);
        float tEnter = float.MinValue, tExit = float.MaxValue;
        int enterAxis = -1;
        float enterSign = 0f;
        distance = 0f;
        normal = Vector3.Zero;
        for (int i = 0; i < 3; i++)
        {
            float h = s.Half[i];
            // A ray parallel to these faces never crosses them: it misses when it starts outside
            // them, otherwise this axis sets no limit.
            if (MathF.Abs(d[i]) < 1e-12f)
            {
                if (o[i] < -h || o[i] > h) return false;
                continue;
            }
            float inv = 1f / d[i];
            float t0 = (-h - o[i]) * inv, t1 = (h - o[i]) * inv;
            float sign = -1f;
            // t0 must be the entry. Moving towards plus, the ray enters by the minus face, hence
            // sign -1; moving towards minus, the times swap and the plus face is met.
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
                sign = 1f;
            }
            if (t0 > tEnter)
            {
                tEnter = t0;
                enterAxis = i;
                enterSign = sign;
            }
            if (t1 < tExit) tExit = t1;
            // The ray left one pair of faces before entering another, so it passes the box by.
            if (tEnter > tExit) return false;
        }
        // A negative entry means the start is inside or the box lies behind.
        if (enterAxis < 0 || tEnter < 0f) return false;
        Vector3 n = Vector3.Zero;
        n[enterAxis] = enterSign;
        normal = s.DirectionToWorld(n);
        distance = tEnter;
        return true;
    }

    private static bool Segment(Vector3 p0, Vector3 p1, float r, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = float.MaxValue;
        normal = Vector3.Zero;
        if (Vector3.DistanceSquared(ShapeMath.ClosestOnSegment(p0, p1, origin), origin) <= r * r) return false;
        bool hit = false;
        if (Sphere(p0, r, origin, dir, out float t0) && t0 < distance)
        {
            distance = t0;
            normal = Vector3.Normalize(origin + dir * t0 - p0);
            hit = true;
        }
        // A sphere has equal ends, so the second test would only repeat the first.
        if (p1 != p0 && Sphere(p1, r, origin, dir, out float t1) && t1 < distance)
        {
            distance = t1;
            normal = Vector3.Normalize(origin + dir * t1 - p1);
            hit = true;
        }
        Vector3 ab = p1 - p0;
        float abab = ab.LengthSquared();
        if (abab < 1e-12f) return hit;
        Vector3 ao = origin - p0;
        float abd = Vector3.Dot(ab, dir), abao = Vector3.Dot(ab, ao);
        float qa = abab - abd * abd;
        // The ray runs along the core, so only the end balls can be met first.
        if (qa < 1e-9f) return hit;
        // Half the linear term of the side's quadratic, scaled by abab to avoid a division. For a
        // core from (0,0,0) to (0,2,0), r 0.5 and a ray from (-3,1,0) along X: qa 4, qb -12, qc
        // 35, so t = 2.5 and along = 0.5.
        float qb = abab * Vector3.Dot(ao, dir) - abao * abd;
        float qc = abab * ao.LengthSquared() - abao * abao - r * r * abab;
        float disc = qb * qb - qa * qc;
        if (disc < 0f) return hit;
        float t = (-qb - MathF.Sqrt(disc)) / qa;
        if (t < 0f || t >= distance) return hit;
        float along = (abao + t * abd) / abab;
        // Beyond the core's ends the endless cylinder is not part of the shape; the end balls
        // cover those places.
        if (along < 0f || along > 1f) return hit;
        distance = t;
        Vector3 p = origin + dir * t;
        normal = Vector3.Normalize(p - (p0 + ab * along));
        return true;
    }

    private static bool Sphere(Vector3 c, float r, Vector3 origin, Vector3 dir, out float t)
    {
        Vector3 m = origin - c;
        float b = Vector3.Dot(m, dir), cc = m.LengthSquared() - r * r;
        t = 0f;
        // Starting outside and heading away, the ray can't meet the ball.
        if (cc > 0f && b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        // The smaller root is the entry. From 3 units away with r 0.5, b = -3 and cc = 8.75 give t
        // = 2.5.
        t = -b - MathF.Sqrt(disc);
        return t >= 0f;
    }
}
