/*
 * Answers ray and overlap questions about the colliders held in _slots. Ray queries walk the slots
 * in turn, reject by layer, trigger rule and bounding box, and only then cast against the shape
 * itself, while overlap queries first ask _grid for candidates. Both call RefreshShapes before
 * they read a shape. The forms that return several results share the lists _hits and _overlaps,
 * which a query fills, copies out and empties again.
 */
using System.Numerics;

namespace Vantrip.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<int> _queryCandidates = new(64);
    private readonly List<RaycastHit> _hits = new(16);
    private readonly List<Collider> _overlaps = new(16);

    /// <summary>The nearest collider along a ray, seen where the transforms stand now.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        // The negated comparison refuses a NaN maxDistance along with zero and negative ones; hit
        // then stays default.
        if (!TryDirection(direction, out Vector3 dir) || !(maxDistance > 0f)) return false;
        RefreshShapes();
        // Starts as the ray's length and shrinks to each hit found, so later colliders must beat
        // the nearest one so far. After a hit at 3, a collider whose box is first entered at 5 is
        // dropped by RayMeetsBox without a cast.
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i < _slotCount; i++)
        {
            Collider? c = _slots[i];
            if (c is null || !Accepts(c, layerMask, triggers) || !RayMeetsBox(origin, dir, c.Shape.Min, c.Shape.Max, best)) continue;
            if (!ShapeRaycast.Cast(c.Shape, origin, dir, best, out float d, out Vector3 n)) continue;
            best = d;
            hit = new RaycastHit(c, origin + dir * d, n, d);
            found = true;
        }
        return found;
    }

    /// <summary>Every collider along a ray, nearest first, written into <paramref name="results"/>; returns how many.</summary>
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        CollectHits(origin, direction, maxDistance, layerMask, triggers);
        // Hits that do not fit are dropped, and as the list is sorted these are the farthest.
        // Entries of results past the returned count keep their old values.
        int n = Math.Min(results.Length, _hits.Count);
        for (int i = 0; i < n; i++) results[i] = _hits[i];
        _hits.Clear();
        return n;
    }

    /// <summary>Every collider along a ray, nearest first, in a new array.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        CollectHits(origin, direction, maxDistance, layerMask, triggers);
        RaycastHit[] all = _hits.ToArray();
        _hits.Clear();
        return all;
    }

    /// <summary>
    /// Fills _hits for the two callers above, which copy it and clear it. The whole maxDistance is
    /// kept for each collider, since a hit behind another one counts too.
    /// </summary>
    private void CollectHits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        _hits.Clear();
        if (!TryDirection(direction, out Vector3 dir) || !(maxDistance > 0f)) return;
        RefreshShapes();
        for (int i = 0; i < _slotCount; i++)
        {
            Collider? c = _slots[i];
            if (c is null || !Accepts(c, layerMask, triggers) || !RayMeetsBox(origin, dir, c.Shape.Min, c.Shape.Max, maxDistance)) continue;
            if (!ShapeRaycast.Cast(c.Shape, origin, dir, maxDistance, out float d, out Vector3 n)) continue;
            var h = new RaycastHit(c, origin + dir * d, n, d);
            // Searching from the back keeps the list sorted. With 2, 5 and 9 stored, a new hit at
            // 5 moves ahead of the 9 but stays behind the old 5, so equal distances remain in slot
            // order.
            int at = _hits.Count;
            while (at > 0 && _hits[at - 1].distance > d) at--;
            _hits.Insert(at, h);
        }
    }

    /// <summary>Colliders that overlap a ball, written into <paramref name="results"/>; returns how many.</summary>
    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Overlap(WorldShape.Segment(center, center, MathF.Max(0f, radius)), results, layerMask, triggers);

    /// <summary>Colliders that overlap a box (centre, half sizes, turn), written into <paramref name="results"/>.</summary>
    public int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation,
        int layerMask = Physics.AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Overlap(WorldShape.Box(center, Quaternion.Normalize(orientation), halfExtents), results, layerMask, triggers);

    /// <summary>Colliders that overlap a capsule between two sphere centres, written into <paramref name="results"/>.</summary>
    public int OverlapCapsuleNonAlloc(Vector3 point0, Vector3 point1, float radius, Collider[] results,
        int layerMask = Physics.AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Overlap(WorldShape.Segment(point0, point1, MathF.Max(0f, radius)), results, layerMask, triggers);

    /// <summary>The overlapping colliders in a new array.</summary>
    internal Collider[] OverlapAll(in WorldShape shape, int layerMask, QueryTriggerInteraction triggers)
    {
        _overlaps.Clear();
        CollectOverlaps(shape, layerMask, triggers);
        Collider[] all = _overlaps.ToArray();
        _overlaps.Clear();
        return all;
    }

    private int Overlap(in WorldShape shape, Collider[] results, int layerMask, QueryTriggerInteraction triggers)
    {
        _overlaps.Clear();
        CollectOverlaps(shape, layerMask, triggers);
        // Overlaps are in the order the grid gave them, not by distance, so a short array receives
        // the first ones found.
        int n = Math.Min(results.Length, _overlaps.Count);
        for (int i = 0; i < n; i++) results[i] = _overlaps[i];
        _overlaps.Clear();
        return n;
    }

    /// <summary>
    /// Narrows down in three stages: grid candidates, then bounding boxes, then the shape test. It
    /// appends to _overlaps without clearing it, so callers must do that first.
    /// </summary>
    private void CollectOverlaps(in WorldShape shape, int layerMask, QueryTriggerInteraction triggers)
    {
        RefreshShapes();
        _queryCandidates.Clear();
        // The stamp is raised for each query and shared with FindPairs, so no two queries pass the
        // same value in a row.
        _grid.Query(shape.Min, shape.Max, _queryCandidates, _stamps, ++_stamp);
        for (int i = 0; i < _queryCandidates.Count; i++)
        {
            Collider c = _slots[_queryCandidates[i]]!;
            if (!Accepts(c, layerMask, triggers)) continue;
            // Strict comparisons let boxes that only touch go on to the shape test, matching the
            // test below, where a separation of exactly zero counts as overlap.
            Vector3 min = c.Shape.Min, max = c.Shape.Max;
            if (min.X > shape.Max.X || max.X < shape.Min.X || min.Y > shape.Max.Y || max.Y < shape.Min.Y
                || min.Z > shape.Max.Z || max.Z < shape.Min.Z) continue;
            ShapeMath.Contact(shape, c.Shape, out ContactInfo info);
            if (info.Separation <= 0f) _overlaps.Add(c);
        }
    }

    private bool Accepts(Collider c, int layerMask, QueryTriggerInteraction triggers)
    {
        // Layer 3 tests bit 8 of the mask. The & 31 keeps the shift within the 32 bits of an int.
        if ((layerMask & (1 << (c.gameObject.layer & 31))) == 0) return false;
        if (!c.isTrigger) return true;
        // An explicit Collide wins over the world's queriesHitTriggers, which is consulted only
        // for UseGlobal.
        return triggers == QueryTriggerInteraction.Collide
            || (triggers == QueryTriggerInteraction.UseGlobal && queriesHitTriggers);
    }

    /// <summary>
    /// Gives a unit vector, so that distances along the ray are world distances: (0, 0, 5) becomes
    /// (0, 0, 1). Returns false with a zero dir when the length is tiny, NaN or infinite, which
    /// includes vectors so long that squaring them overflows.
    /// </summary>
    private static bool TryDirection(Vector3 direction, out Vector3 dir)
    {
        float len = direction.Length();
        dir = len > 1e-12f && float.IsFinite(len) ? direction / len : Vector3.Zero;
        return dir != Vector3.Zero;
    }

    /// <summary>
    /// Clips the stretch t0 to t1 of the ray against the box one axis at a time; the ray meets the
    /// box if something is left. From the origin along +X, a box spanning 2 to 3 on X and -1 to 1
    /// elsewhere leaves 2 to 3, but with maxDistance 1 it leaves nothing. An origin inside the box
    /// passes because t0 starts at 0.
    /// </summary>
    private static bool RayMeetsBox(Vector3 o, Vector3 d, Vector3 min, Vector3 max, float maxDistance)
    {
        float t0 = 0f, t1 = maxDistance;
        for (int i = 0; i < 3; i++)
        {
            // A ray parallel to this pair of faces never crosses them, so only the origin's place
            // between them matters, and the division below is avoided.
            if (MathF.Abs(d[i]) < 1e-12f)
            {
                if (o[i] < min[i] || o[i] > max[i]) return false;
                continue;
            }
            float inv = 1f / d[i];
            float a = (min[i] - o[i]) * inv, b = (max[i] - o[i]) * inv;
            // A ray running towards the negative side meets the max face first, so the two are put
            // in order of entry and exit.
            if (a > b) (a, b) = (b, a);
            if (a > t0) t0 = a;
            if (b < t1) t1 = b;
            if (t0 > t1) return false;
        }
        return true;
    }
}
