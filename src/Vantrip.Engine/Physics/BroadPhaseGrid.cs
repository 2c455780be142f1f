using System.Numerics;

namespace Vantrip.Engine.Physics;

/// <summary>
/// A uniform grid over the floor plane (X and Z) that lists which colliders lie in each cell, so a query only
/// looks at its neighbourhood. Heights are not split: the game's worlds are flat, and a falling body stays in
/// its column instead of visiting new cells. A collider keeps its cells until its box leaves them; colliders
/// that would cover too many cells are kept on a short list that every query checks. Each cell is a chain of
/// entries in one shared pool, so moving bodies reuse the same entries and a steady world allocates nothing.
/// </summary>
internal sealed class BroadPhaseGrid
{
    private const int MaxCellsPerEntry = 4096;
    private const float Limit = 1e7f;

    private readonly Dictionary<long, int> _heads = new(1024);
    private readonly List<int> _oversized = new(8);
    private int[] _slot = new int[1024];
    private int[] _next = new int[1024];
    private int _free = -1;
    private int _used;
    private float _inv;

    public BroadPhaseGrid(float cellSize) => CellSize = cellSize;

    public float CellSize
    {
        get => 1f / _inv;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value));
            _inv = 1f / value;
        }
    }

    /// <summary>Places or moves a collider to the cells its current shape covers.</summary>
    public void Place(Collider c)
    {
        Range(c.Shape.Min, c.Shape.Max, out int x0, out int z0, out int x1, out int z1);
        long count = (long)(x1 - x0 + 1) * (z1 - z0 + 1);
        bool oversized = count > MaxCellsPerEntry;
        if (c.InGrid && c.Oversized == oversized
            && (oversized || (c.CellX0 == x0 && c.CellZ0 == z0 && c.CellX1 == x1 && c.CellZ1 == z1)))
            return;
        Remove(c);
        c.InGrid = true;
        c.Oversized = oversized;
        c.CellX0 = x0; c.CellZ0 = z0; c.CellX1 = x1; c.CellZ1 = z1;
        if (oversized)
        {
            _oversized.Add(c.Slot);
            return;
        }
        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++)
            {
                long key = Key(x, z);
                int node = NewNode(c.Slot);
                _next[node] = _heads.TryGetValue(key, out int head) ? head : -1;
                _heads[key] = node;
            }
        }
    }

    public void Remove(Collider c)
    {
        if (!c.InGrid) return;
        c.InGrid = false;
        if (c.Oversized)
        {
            _oversized.Remove(c.Slot);
            return;
        }
        for (int x = c.CellX0; x <= c.CellX1; x++)
        {
            for (int z = c.CellZ0; z <= c.CellZ1; z++)
            {
                long key = Key(x, z);
                if (!_heads.TryGetValue(key, out int node)) continue;
                int prev = -1;
                while (node >= 0 && _slot[node] != c.Slot)
                {
                    prev = node;
                    node = _next[node];
                }
                if (node < 0) continue;
                int after = _next[node];
                if (prev >= 0) _next[prev] = after;
                else if (after >= 0) _heads[key] = after;
                else _heads.Remove(key);
                _next[node] = _free;
                _free = node;
            }
        }
    }

    /// <summary>
    /// Appends the slots of colliders whose cells meet the box. Each slot is listed once: a slot is skipped
    /// when its entry in <paramref name="stamps"/> already holds <paramref name="stamp"/>.
    /// </summary>
    public void Query(Vector3 min, Vector3 max, List<int> results, int[] stamps, int stamp)
    {
        Range(min, max, out int x0, out int z0, out int x1, out int z1);
        for (int i = 0; i < _oversized.Count; i++) Take(_oversized[i], results, stamps, stamp);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > (long)_heads.Count * 4)
        {
            // A query wider than the populated grid: walking the cells that exist is cheaper.
            foreach (KeyValuePair<long, int> kv in _heads)
            {
                int cx = (int)(kv.Key >> 32), cz = (int)(kv.Key & 0xffffffff);
                if (cx < x0 || cx > x1 || cz < z0 || cz > z1) continue;
                for (int n = kv.Value; n >= 0; n = _next[n]) Take(_slot[n], results, stamps, stamp);
            }
            return;
        }
        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++)
            {
                if (!_heads.TryGetValue(Key(x, z), out int n)) continue;
                for (; n >= 0; n = _next[n]) Take(_slot[n], results, stamps, stamp);
            }
        }
    }

    private int NewNode(int slot)
    {
        int node;
        if (_free >= 0)
        {
            node = _free;
            _free = _next[node];
        }
        else
        {
            if (_used == _slot.Length)
            {
                Array.Resize(ref _slot, _used * 2);
                Array.Resize(ref _next, _used * 2);
            }
            node = _used++;
        }
        _slot[node] = slot;
        return node;
    }

    private static void Take(int slot, List<int> results, int[] stamps, int stamp)
    {
        if (stamps[slot] == stamp) return;
        stamps[slot] = stamp;
        results.Add(slot);
    }

    private void Range(Vector3 min, Vector3 max, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Cell(min.X);
        z0 = Cell(min.Z);
        x1 = Math.Max(x0, Cell(max.X));
        z1 = Math.Max(z0, Cell(max.Z));
    }

    private int Cell(float v)
    {
        float c = v * _inv;
        if (!(c > -Limit)) c = -Limit;
        else if (c > Limit) c = Limit;
        return (int)MathF.Floor(c);
    }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
