using System.Numerics;
using Vantrip.Engine.Physics;

namespace Vantrip.Engine.Navigation;

/// <summary>
/// A baked walkable area: the floor plane at <see cref="height"/> cut into square cells, each walkable or not.
/// Walkable cells already keep the agents' radius away from walls and obstacles, so an agent's centre may go
/// anywhere on them. Made by <see cref="WalkableArea.Build"/>; queries run on the main thread and reuse the
/// data's own scratch arrays, so they allocate nothing.
/// </summary>
public sealed partial class NavMeshData
{
    // A point clamped into a cell is kept this share of a cell inside it, so it reads as walkable again.
    private const float Inset = 1e-3f;

    private readonly byte[] _walkable;
    private readonly int[] _region;

    internal NavMeshData(float originX, float originZ, float cellSize, int width, int depth, float height, byte[] walkable)
    {
        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        this.height = height;
        _walkable = walkable;
        _region = new int[walkable.Length];
        int count = 0;
        for (int i = 0; i < walkable.Length; i++) if (walkable[i] != 0) count++;
        WalkableCellCount = count;
        LabelRegions();
        int n = walkable.Length;
        _g = new float[n];
        _f = new float[n];
        _parent = new int[n];
        _seen = new int[n];
        _closed = new int[n];
        _heapIndex = new int[n];
        _heap = new int[Math.Max(16, n)];
    }

    internal float OriginX { get; }
    internal float OriginZ { get; }
    internal float CellSize { get; }
    internal int Width { get; }
    internal int Depth { get; }

    /// <summary>Height of the floor plane.</summary>
    public float height { get; }

    /// <summary>Side of a cell in world units.</summary>
    public float cellSize => CellSize;

    public int WalkableCellCount { get; }

    /// <summary>The box the baked cells cover (from the floor up one unit).</summary>
    public Bounds bounds
    {
        get
        {
            var b = new Bounds();
            b.SetMinMax(new Vector3(OriginX, height, OriginZ), new Vector3(OriginX + Width * CellSize, height + 1f, OriginZ + Depth * CellSize));
            return b;
        }
    }

    /// <summary>True when the point's place on the floor plane is walkable (its height is not looked at).</summary>
    public bool IsWalkable(Vector3 point) => CellAt(point.X, point.Z) is int c && c >= 0 && _walkable[c] != 0;

    internal int CellAt(float x, float z)
    {
        float fx = (x - OriginX) / CellSize, fz = (z - OriginZ) / CellSize;
        if (!(fx >= 0f) || !(fz >= 0f)) return -1;
        int cx = (int)fx, cz = (int)fz;
        if (cx >= Width || cz >= Depth) return -1;
        return cz * Width + cx;
    }

    internal bool Walkable(int cx, int cz) =>
        cx >= 0 && cz >= 0 && cx < Width && cz < Depth && _walkable[cz * Width + cx] != 0;

    internal Vector3 CellCenter(int cell) =>
        new(OriginX + (cell % Width + 0.5f) * CellSize, height, OriginZ + (cell / Width + 0.5f) * CellSize);

    /// <summary>
    /// The walkable point nearest to <paramref name="source"/> within <paramref name="maxDistance"/> (measured
    /// in 3D, so the height above the floor counts), placed on the floor plane.
    /// </summary>
    public bool SamplePosition(Vector3 source, float maxDistance, out Vector3 position, out float distance)
    {
        position = default;
        distance = 0f;
        float dy = source.Y - height;
        float reach2 = maxDistance * maxDistance - dy * dy;
        if (!(reach2 >= 0f)) return false;
        float reach = MathF.Sqrt(reach2);
        int cx = (int)MathF.Floor((source.X - OriginX) / CellSize), cz = (int)MathF.Floor((source.Z - OriginZ) / CellSize);
        if (Walkable(cx, cz))
        {
            position = new Vector3(source.X, height, source.Z);
            distance = MathF.Abs(dy);
            return true;
        }
        // Widen square rings around the cell until no closer walkable cell can remain.
        int rings = (int)MathF.Ceiling(reach / CellSize) + 1;
        float best = float.MaxValue;
        Vector2 bestPoint = default;
        var p = new Vector2(source.X, source.Z);
        for (int k = 1; k <= rings; k++)
        {
            if ((k - 1) * CellSize > MathF.Min(best, reach)) break;
            for (int i = -k; i <= k; i++)
            {
                Consider(cx + i, cz - k, p, ref best, ref bestPoint);
                Consider(cx + i, cz + k, p, ref best, ref bestPoint);
                if (i == -k || i == k) continue;
                Consider(cx - k, cz + i, p, ref best, ref bestPoint);
                Consider(cx + k, cz + i, p, ref best, ref bestPoint);
            }
        }
        if (best > reach) return false;
        position = new Vector3(bestPoint.X, height, bestPoint.Y);
        distance = MathF.Sqrt(best * best + dy * dy);
        return true;
    }

    private void Consider(int cx, int cz, Vector2 p, ref float best, ref Vector2 bestPoint)
    {
        if (!Walkable(cx, cz)) return;
        float inset = CellSize * Inset;
        float x0 = OriginX + cx * CellSize, z0 = OriginZ + cz * CellSize;
        var q = new Vector2(Math.Clamp(p.X, x0 + inset, x0 + CellSize - inset), Math.Clamp(p.Y, z0 + inset, z0 + CellSize - inset));
        float d = Vector2.Distance(p, q);
        if (d >= best) return;
        best = d;
        bestPoint = q;
    }

    /// <summary>
    /// Walks the floor plane from <paramref name="from"/> towards <paramref name="to"/>; true when the way is
    /// blocked, with <paramref name="blockedAt"/> the last walkable point before the edge.
    /// </summary>
    public bool Raycast(Vector3 from, Vector3 to, out Vector3 blockedAt)
    {
        blockedAt = to;
        float t = FirstBlocked(from.X, from.Z, to.X, to.Z);
        if (t >= 1f) return false;
        t = MathF.Max(0f, t - 1e-4f);
        blockedAt = new Vector3(from.X + (to.X - from.X) * t, height, from.Z + (to.Z - from.Z) * t);
        return true;
    }

    /// <summary>True when every cell the segment passes through is walkable.</summary>
    internal bool Clear(Vector3 a, Vector3 b) => FirstBlocked(a.X, a.Z, b.X, b.Z) >= 1f;

    /// <summary>
    /// The share of the segment (0..1) walked before it enters a blocked cell, or 1 when it never does. Every
    /// cell the segment touches counts, both neighbours included where it passes exactly through a corner.
    /// </summary>
    private float FirstBlocked(float ax, float az, float bx, float bz)
    {
        float gx = (ax - OriginX) / CellSize, gz = (az - OriginZ) / CellSize;
        float ex = (bx - OriginX) / CellSize, ez = (bz - OriginZ) / CellSize;
        int cx = (int)MathF.Floor(gx), cz = (int)MathF.Floor(gz);
        int endX = (int)MathF.Floor(ex), endZ = (int)MathF.Floor(ez);
        if (!Walkable(cx, cz)) return 0f;
        float dx = ex - gx, dz = ez - gz;
        int stepX = dx > 0f ? 1 : dx < 0f ? -1 : 0, stepZ = dz > 0f ? 1 : dz < 0f ? -1 : 0;
        float tDeltaX = stepX != 0 ? MathF.Abs(1f / dx) : float.MaxValue;
        float tDeltaZ = stepZ != 0 ? MathF.Abs(1f / dz) : float.MaxValue;
        float tMaxX = stepX > 0 ? (cx + 1 - gx) * tDeltaX : stepX < 0 ? (gx - cx) * tDeltaX : float.MaxValue;
        float tMaxZ = stepZ > 0 ? (cz + 1 - gz) * tDeltaZ : stepZ < 0 ? (gz - cz) * tDeltaZ : float.MaxValue;
        int guard = Math.Abs(endX - cx) + Math.Abs(endZ - cz) + 2;
        while ((cx != endX || cz != endZ) && guard-- > 0)
        {
            float t;
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner: both side cells must be open, or the line squeezes past a block.
                t = tMaxX;
                if (t > 1f) break;
                if (!Walkable(cx + stepX, cz) || !Walkable(cx, cz + stepZ)) return t;
                cx += stepX;
                cz += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                t = tMaxX;
                if (t > 1f) break;
                cx += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                t = tMaxZ;
                if (t > 1f) break;
                cz += stepZ;
                tMaxZ += tDeltaZ;
            }
            if (!Walkable(cx, cz)) return t;
        }
        return 1f;
    }

    /// <summary>Numbers the groups of cells that can reach each other (side by side), for quick unreachability.</summary>
    private void LabelRegions()
    {
        Array.Fill(_region, -1);
        int[] queue = new int[_walkable.Length];
        int next = 0;
        for (int start = 0; start < _walkable.Length; start++)
        {
            if (_walkable[start] == 0 || _region[start] >= 0) continue;
            int head = 0, tail = 0;
            queue[tail++] = start;
            _region[start] = next;
            while (head < tail)
            {
                int c = queue[head++];
                int x = c % Width, z = c / Width;
                if (x > 0) Visit(c - 1, next, queue, ref tail);
                if (x < Width - 1) Visit(c + 1, next, queue, ref tail);
                if (z > 0) Visit(c - Width, next, queue, ref tail);
                if (z < Depth - 1) Visit(c + Width, next, queue, ref tail);
            }
            next++;
        }
    }

    private void Visit(int c, int region, int[] queue, ref int tail)
    {
        if (_walkable[c] == 0 || _region[c] >= 0) return;
        _region[c] = region;
        queue[tail++] = c;
    }
}
