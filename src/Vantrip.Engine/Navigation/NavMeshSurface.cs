using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Physics;

namespace Vantrip.Engine.Navigation;

/// <summary>
/// Bakes the walkable floor of the objects below it and hands it to the game's <see cref="NavigationSystem"/>
/// while it is on. With <see cref="collectColliders"/>, solid box colliders whose top lies on the floor plane
/// are floor, and solid colliders that rise through the agents' height band above it are obstacles; shapes
/// added to <see cref="area"/> by hand come on top. Colliders of moving bodies and character controllers are
/// left out. Call <see cref="BuildNavMesh"/> again when the floor changes (an area unlocked).
/// </summary>
public sealed class NavMeshSurface : Behaviour
{
    // A floor's top may sit this far from the floor plane and still count as floor.
    private const float FloorTolerance = 0.05f;

    private readonly List<Collider> _colliders = new();
    private NavigationSystem? _registeredWith;

    /// <summary>Hand-made walkable and obstacle shapes, kept across rebuilds.</summary>
    public WalkableArea area { get; } = new();

    public float agentRadius { get; set; } = 0.3f;

    /// <summary>Obstacles are colliders that reach into this height above the floor. 2 unless set.</summary>
    public float agentHeight { get; set; } = 2f;

    public float cellSize { get; set; } = 0.2f;

    /// <summary>Height of the floor plane; the surface object's own height when not set.</summary>
    public float? floorHeight { get; set; }

    public bool collectColliders { get; set; } = true;

    /// <summary>When set, only colliders with this tag count as floor (others may still be obstacles).</summary>
    public string? floorTag { get; set; }

    /// <summary>
    /// Bake on first turning on when nothing was baked yet and there is floor to bake (a surface added before
    /// its floor waits for <see cref="BuildNavMesh"/>). True unless set.
    /// </summary>
    public bool buildOnEnable { get; set; } = true;

    /// <summary>The last bake, or null.</summary>
    public NavMeshData? navMeshData { get; private set; }

    /// <summary>
    /// Bakes now and replaces the previous bake in the running game (agents plan again). Throws when no floor
    /// is found, so a surface set up wrongly is noticed.
    /// </summary>
    public NavMeshData BuildNavMesh() => Bake(Gather());

    private WalkableArea Gather()
    {
        float y = floorHeight ?? transform.position.Y;
        var bake = new WalkableArea { floorHeight = y, cellSize = cellSize, agentRadius = agentRadius };
        bake.CopyShapesFrom(area);
        if (collectColliders) Collect(bake, y);
        return bake;
    }

    private NavMeshData Bake(WalkableArea bake)
    {
        NavMeshData data = bake.Build();
        NavMeshData? old = navMeshData;
        navMeshData = data;
        if (_registeredWith is not null)
        {
            if (old is not null) _registeredWith.RemoveData(old);
            _registeredWith.AddData(data);
        }
        return data;
    }

    private void Collect(WalkableArea bake, float floorY)
    {
        _colliders.Clear();
        gameObject.GetComponentsInChildren(false, _colliders);
        Span<Vector2> pts = stackalloc Vector2[16];
        foreach (Collider c in _colliders)
        {
            if (!c.enabled || c.isTrigger || c is CharacterController) continue;
            Rigidbody? body = c.attachedRigidbody;
            if (body is not null && !body.isKinematic) continue;
            Bounds b = c.bounds;
            bool floorCandidate = c is BoxCollider && MathF.Abs(b.max.Y - floorY) <= FloorTolerance
                && (floorTag is null || c.CompareTag(floorTag));
            if (floorCandidate)
            {
                bake.AddWalkableOutline(Footprint(c, pts));
            }
            else if (b.min.Y < floorY + agentHeight && b.max.Y > floorY + FloorTolerance)
            {
                bake.AddObstacleOutline(Footprint(c, pts));
            }
        }
        _colliders.Clear();
    }

    /// <summary>The collider's outline on the floor plane: the convex hull of its corners seen from above.</summary>
    private static Vector2[] Footprint(Collider c, Span<Vector2> pts)
    {
        int n = 0;
        c.ComputeShape(out WorldShape s);
        if (s.IsBox)
        {
            for (int i = 0; i < 8; i++)
            {
                var local = new Vector3((i & 1) == 0 ? -s.Half.X : s.Half.X, (i & 2) == 0 ? -s.Half.Y : s.Half.Y, (i & 4) == 0 ? -s.Half.Z : s.Half.Z);
                Vector3 w = s.BoxToWorld(local);
                pts[n++] = new Vector2(w.X, w.Z);
            }
        }
        else
        {
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.Tau / 8f;
                // The octagon around the circle, so the outline never falls inside the round shape.
                float r = s.Radius / MathF.Cos(MathF.PI / 8f);
                var o = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
                pts[n++] = new Vector2(s.P0.X, s.P0.Z) + o;
                pts[n++] = new Vector2(s.P1.X, s.P1.Z) + o;
            }
        }
        return ConvexHull(pts[..n]);
    }

    private static Vector2[] ConvexHull(Span<Vector2> pts)
    {
        pts.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new Vector2[pts.Length * 2];
        int k = 0;
        for (int i = 0; i < pts.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], pts[i]) <= 0f) k--;
            hull[k++] = pts[i];
        }
        for (int i = pts.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], pts[i]) <= 0f) k--;
            hull[k++] = pts[i];
        }
        return hull[..Math.Max(0, k - 1)];
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    protected override void OnEngineEnable()
    {
        if (navMeshData is null && buildOnEnable)
        {
            WalkableArea bake = Gather();
            if (bake.WalkableShapeCount > 0) Bake(bake);
        }
        _registeredWith = Runtime.GetSystem<NavigationSystem>();
        if (navMeshData is not null) _registeredWith.AddData(navMeshData);
    }

    protected override void OnEngineDisable()
    {
        if (navMeshData is not null) _registeredWith?.RemoveData(navMeshData);
        _registeredWith = null;
    }
}
