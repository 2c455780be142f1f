using System.Numerics;
using Vantrip.Engine.Mathematics;

namespace Vantrip.Engine.Navigation;

/// <summary>
/// Describes a flat walkable floor and bakes it into a <see cref="NavMeshData"/>: the union of the walkable
/// shapes, minus the obstacle shapes, shrunk by <see cref="agentRadius"/> from every edge so an agent's centre
/// may stand anywhere on the result. Shapes lie on the floor plane; only their X and Z count. The baked edges
/// follow the shapes and the radius to within half a cell.
/// </summary>
public sealed class WalkableArea
{
    // Bigger grids are almost certainly a mistake in the sizes (a huge floor or a tiny cell).
    private const long MaxCells = 16_000_000;

    private readonly List<Vector2[]> _walkable = new();
    private readonly List<Vector2[]> _obstacles = new();

    /// <summary>Height of the floor plane.</summary>
    public float floorHeight { get; set; }

    /// <summary>Side of a baked cell: smaller follows the shapes closer and costs more. 0.2 unless set.</summary>
    public float cellSize { get; set; } = 0.2f;

    /// <summary>How far agents keep their centre from walls and obstacles. 0.3 unless set.</summary>
    public float agentRadius { get; set; } = 0.3f;

    public int WalkableShapeCount => _walkable.Count;

    public int ObstacleShapeCount => _obstacles.Count;

    /// <summary>A walkable rectangle of <paramref name="size"/> (X by Z) around a centre, turned about the vertical.</summary>
    public void AddRectangle(Vector3 center, Vector2 size, float yawDegrees = 0f) => _walkable.Add(Rectangle(center, size, yawDegrees));

    /// <summary>A walkable polygon given by its corners in order (either way round).</summary>
    public void AddPolygon(ReadOnlySpan<Vector3> corners) => _walkable.Add(Flatten(corners));

    public void AddObstacleRectangle(Vector3 center, Vector2 size, float yawDegrees = 0f) =>
        _obstacles.Add(Rectangle(center, size, yawDegrees));

    public void AddObstaclePolygon(ReadOnlySpan<Vector3> corners) => _obstacles.Add(Flatten(corners));

    /// <summary>A round obstacle (a pillar, a plant pot), as a 16-sided polygon.</summary>
    public void AddObstacleCircle(Vector3 center, float radius)
    {
        var pts = new Vector2[16];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = i * MathF.Tau / pts.Length;
            pts[i] = new Vector2(center.X + MathF.Cos(a) * radius, center.Z + MathF.Sin(a) * radius);
        }
        _obstacles.Add(pts);
    }

    public void Clear()
    {
        _walkable.Clear();
        _obstacles.Clear();
    }

    internal void CopyShapesFrom(WalkableArea other)
    {
        _walkable.AddRange(other._walkable);
        _obstacles.AddRange(other._obstacles);
    }

    internal void AddWalkableOutline(Vector2[] outline) => _walkable.Add(outline);

    internal void AddObstacleOutline(Vector2[] outline) => _obstacles.Add(outline);

    /// <summary>Bakes the shapes. Throws when there is nothing walkable or the sizes would make an absurd grid.</summary>
    public NavMeshData Build()
    {
        if (!(cellSize > 0f) || !float.IsFinite(cellSize)) throw new InvalidOperationException("cellSize must be a positive number");
        if (!(agentRadius >= 0f) || !float.IsFinite(agentRadius)) throw new InvalidOperationException("agentRadius must be zero or more");
        if (_walkable.Count == 0) throw new InvalidOperationException("a walkable area needs at least one walkable shape");
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (Vector2[] poly in _walkable)
        {
            foreach (Vector2 p in poly)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        float cs = cellSize;
        float ox = min.X - cs, oz = min.Y - cs;
        long width = (long)MathF.Ceiling((max.X - ox) / cs) + 1, depth = (long)MathF.Ceiling((max.Y - oz) / cs) + 1;
        if (width * depth > MaxCells)
            throw new InvalidOperationException($"walkable area of {width}×{depth} cells is too large; use a bigger cellSize");
        int w = (int)width, d = (int)depth;
        var raw = new byte[w * d];
        foreach (Vector2[] poly in _walkable) Fill(raw, w, d, ox, oz, poly, 1);
        foreach (Vector2[] poly in _obstacles) Fill(raw, w, d, ox, oz, poly, 0);
        return new NavMeshData(ox, oz, cs, w, d, floorHeight, Erode(raw, w, d));
    }

    private void Fill(byte[] cells, int w, int d, float ox, float oz, Vector2[] poly, byte value)
    {
        if (poly.Length < 3) return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (Vector2 p in poly)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        float cs = cellSize;
        int x0 = Math.Max(0, (int)MathF.Floor((min.X - ox) / cs)), x1 = Math.Min(w - 1, (int)MathF.Ceiling((max.X - ox) / cs));
        int z0 = Math.Max(0, (int)MathF.Floor((min.Y - oz) / cs)), z1 = Math.Min(d - 1, (int)MathF.Ceiling((max.Y - oz) / cs));
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var c = new Vector2(ox + (x + 0.5f) * cs, oz + (z + 0.5f) * cs);
                if (Inside(poly, c)) cells[z * w + x] = value;
            }
        }
    }

    /// <summary>Clears every cell whose centre lies within the agent radius of an open (not walkable) cell.</summary>
    private byte[] Erode(byte[] raw, int w, int d)
    {
        float cs = cellSize, r = agentRadius;
        var result = (byte[])raw.Clone();
        if (r <= 0f) return result;
        int reach = (int)MathF.Ceiling(r / cs + 0.5f);
        var kernel = new List<(int dx, int dz)>();
        for (int dz = -reach; dz <= reach; dz++)
        {
            for (int dx = -reach; dx <= reach; dx++)
            {
                float ex = MathF.Max(0f, (MathF.Abs(dx) - 0.5f) * cs), ez = MathF.Max(0f, (MathF.Abs(dz) - 0.5f) * cs);
                if ((dx != 0 || dz != 0) && ex * ex + ez * ez < r * r) kernel.Add((dx, dz));
            }
        }
        for (int z = 0; z < d; z++)
        {
            for (int x = 0; x < w; x++)
            {
                if (raw[z * w + x] == 0) continue;
                foreach ((int dx, int dz) in kernel)
                {
                    int nx = x + dx, nz = z + dz;
                    if (nx < 0 || nz < 0 || nx >= w || nz >= d || raw[nz * w + nx] == 0)
                    {
                        result[z * w + x] = 0;
                        break;
                    }
                }
            }
        }
        return result;
    }

    private static bool Inside(Vector2[] poly, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            Vector2 a = poly[i], b = poly[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    private static Vector2[] Rectangle(Vector3 center, Vector2 size, float yawDegrees)
    {
        float hx = MathF.Abs(size.X) * 0.5f, hz = MathF.Abs(size.Y) * 0.5f;
        // Turning about +Y by the yaw, the way a transform's rotation turns its local X and Z.
        float a = yawDegrees * Mathf.Deg2Rad, cos = MathF.Cos(a), sin = MathF.Sin(a);
        var right = new Vector2(cos, -sin);
        var forward = new Vector2(sin, cos);
        var c = new Vector2(center.X, center.Z);
        return
        [
            c - right * hx - forward * hz,
            c + right * hx - forward * hz,
            c + right * hx + forward * hz,
            c - right * hx + forward * hz,
        ];
    }

    private static Vector2[] Flatten(ReadOnlySpan<Vector3> corners)
    {
        if (corners.Length < 3) throw new ArgumentException("a polygon needs at least three corners", nameof(corners));
        var pts = new Vector2[corners.Length];
        for (int i = 0; i < corners.Length; i++) pts[i] = new Vector2(corners[i].X, corners[i].Z);
        return pts;
    }
}
