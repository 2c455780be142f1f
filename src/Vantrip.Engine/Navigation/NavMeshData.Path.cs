/*
 * Finds a route between two points on the cell grid and reduces it to a few corners. FindPath
 * checks both ends, then Search leaves parent links, WalkBack turns them into the list _cells, and
 * Smooth keeps the points where the line bends. Push, Pop and the sift methods hold the open cells
 * in a binary heap with the lowest _f on top. Searches on one object share its scratch arrays, so
 * only one may run at a time.
 */
using System.Numerics;

namespace Vantrip.Engine.Navigation;

public sealed partial class NavMeshData
{
    private const float Diagonal = 1.41421356f;

    /// <summary>
    /// Cost from the start in cell sides, 1 for a straight step; like _f and _parent, an entry
    /// means something only where _seen holds the current stamp.
    /// </summary>
    private readonly float[] _g;
    private readonly float[] _f;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly int[] _heapIndex;
    private readonly int[] _heap;
    private readonly List<int> _cells = new(256);
    private int _heapCount;
    private int _stamp;

    /// <summary>
    /// A* over the cells (eight ways, no cutting past a blocked corner) from one walkable point to another,
    /// then pulled straight: each corner is the farthest point along the cell path still in clear sight. An
    /// unreachable goal gives a partial path to the reachable cell nearest to it.
    /// </summary>
    internal NavMeshPathStatus FindPath(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        int s = CellAt(start.X, start.Z), g = CellAt(goal.X, goal.Z);
        if (s < 0 || g < 0 || _walkable[s] == 0 || _walkable[g] == 0) return NavMeshPathStatus.PathInvalid;
        start.Y = height;
        goal.Y = height;
        if (s == g)
        {
            corners.Add(start);
            corners.Add(goal);
            return NavMeshPathStatus.PathComplete;
        }
        int reached = Search(s, g);
        bool partial = reached != g;
        WalkBack(s, reached);
        Smooth(start, partial ? CellCenter(reached) : goal, corners);
        return partial ? NavMeshPathStatus.PathPartial : NavMeshPathStatus.PathComplete;
    }

    private int Search(int start, int goal)
    {
        // A new stamp makes the marks of earlier searches stale without clearing the arrays; they
        // are cleared only when the counter reaches its limit, so old marks cannot match again.
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _stamp = 1;
        }
        int stamp = _stamp;
        int gx = goal % Width, gz = goal / Width;
        _heapCount = 0;
        _seen[start] = stamp;
        _g[start] = 0f;
        _parent[start] = -1;
        Push(start, Heuristic(start, gx, gz));
        int best = start;
        float bestH = float.MaxValue;
        // A diagonal step needs both side cells open, so the side-by-side regions decide
        // reachability for eight-way steps too. With different regions the search empties the heap
        // and returns the expanded cell with the lowest heuristic.
        bool reachable = _region[start] == _region[goal];
        while (_heapCount > 0)
        {
            int c = Pop();
            if (c == goal) return goal;
            _closed[c] = stamp;
            if (!reachable)
            {
                float h = Heuristic(c, gx, gz);
                if (h < bestH)
                {
                    bestH = h;
                    best = c;
                }
            }
            int cx = c % Width, cz = c / Width;
            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = cx + dx, nz = cz + dz;
                    if (!Walkable(nx, nz)) continue;
                    bool diagonal = dx != 0 && dz != 0;
                    if (diagonal && (!Walkable(cx + dx, cz) || !Walkable(cx, cz + dz))) continue;
                    int n = nz * Width + nx;
                    if (_closed[n] == stamp) continue;
                    float ng = _g[c] + (diagonal ? Diagonal : 1f);
                    if (_seen[n] != stamp)
                    {
                        _seen[n] = stamp;
                        _g[n] = ng;
                        _parent[n] = c;
                        Push(n, ng + Heuristic(n, gx, gz));
                    }
                    else if (ng < _g[n] - 1e-5f)
                    {
                        _g[n] = ng;
                        _parent[n] = c;
                        _f[n] = ng + Heuristic(n, gx, gz);
                        // The cell is seen but not closed, so it is still in the heap, and its key
                        // only fell, so moving up is enough.
                        SiftUp(_heapIndex[n]);
                    }
                }
            }
        }
        return best;
    }

    /// <summary>
    /// Length of the shortest eight-way route with nothing in the way: 5 across and 2 along gives 3
    /// straight and 2 diagonal steps, about 5.828, then 5.834 after scaling.
    /// </summary>
    private float Heuristic(int cell, int gx, int gz)
    {
        int dx = Math.Abs(cell % Width - gx), dz = Math.Abs(cell / Width - gz);
        int lo = Math.Min(dx, dz), hi = Math.Max(dx, dz);
        // A hair above the true distance breaks ties towards the goal, which saves many expansions.
        return (hi - lo + Diagonal * lo) * 1.001f;
    }

    private void WalkBack(int start, int end)
    {
        _cells.Clear();
        for (int c = end; c >= 0; c = c == start ? -1 : _parent[c]) _cells.Add(c);
        _cells.Reverse();
    }

    /// <summary>
    /// From each anchor, looks ahead until the first cell out of sight: if cells 2 and 3 are
    /// visible and 4 is not, 3 becomes the corner and the next anchor. The cell right after the
    /// anchor is accepted unchecked, so the loop always advances.
    /// </summary>
    private void Smooth(Vector3 start, Vector3 end, List<Vector3> corners)
    {
        corners.Add(start);
        int n = _cells.Count;
        int anchor = 0;
        Vector3 from = start;
        while (anchor < n - 1)
        {
            int visible = anchor + 1;
            for (int k = anchor + 2; k < n; k++)
            {
                if (!Clear(from, PointOf(k, n, end))) break;
                visible = k;
            }
            Vector3 corner = PointOf(visible, n, end);
            corners.Add(corner);
            from = corner;
            anchor = visible;
        }
        // Needed when the list holds a single cell and the loop never ran.
        if (corners[^1] != end) corners.Add(end);
    }

    private Vector3 PointOf(int index, int count, Vector3 end) => index == count - 1 ? end : CellCenter(_cells[index]);

    private void Push(int cell, float f)
    {
        _f[cell] = f;
        int i = _heapCount++;
        _heap[i] = cell;
        _heapIndex[cell] = i;
        SiftUp(i);
    }

    private int Pop()
    {
        int top = _heap[0];
        int last = _heap[--_heapCount];
        if (_heapCount > 0)
        {
            _heap[0] = last;
            _heapIndex[last] = 0;
            SiftDown(0);
        }
        return top;
    }

    /// <summary>
    /// Parents with a higher key drop into the gap and the cell is written once at the end; slots 5
    /// and 6 both have parent 2.
    /// </summary>
    private void SiftUp(int i)
    {
        int cell = _heap[i];
        float f = _f[cell];
        while (i > 0)
        {
            int p = (i - 1) >> 1;
            int pc = _heap[p];
            if (_f[pc] <= f) break;
            _heap[i] = pc;
            _heapIndex[pc] = i;
            i = p;
        }
        _heap[i] = cell;
        _heapIndex[cell] = i;
    }

    private void SiftDown(int i)
    {
        int cell = _heap[i];
        float f = _f[cell];
        while (true)
        {
            int l = 2 * i + 1;
            if (l >= _heapCount) break;
            int r = l + 1;
            int m = r < _heapCount && _f[_heap[r]] < _f[_heap[l]] ? r : l;
            if (_f[_heap[m]] >= f) break;
            _heap[i] = _heap[m];
            // _heap[i] already holds the child that moved up, so this records its new slot.
            _heapIndex[_heap[i]] = i;
            i = m;
        }
        _heap[i] = cell;
        _heapIndex[cell] = i;
    }
}
