using System.Numerics;

namespace Vantrip.Engine.Rendering;

/// <summary>
/// Builds meshes in code: boxes, spheres, cylinders and free quads and triangles, each with a vertex colour,
/// gathered into one <see cref="Mesh"/>. Faces are wound clockwise as seen from outside (the engine's front).
/// Used at build time (primitives, people, course pieces), never per frame.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _v = new();
    private readonly List<Vector3> _n = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color> _c = new();
    private readonly List<int> _t = new();

    public int VertexCount => _v.Count;

    /// <summary>
    /// Scales the sides and rings asked of round shapes (ellipsoids, tubes, discs), for simpler copies of a mesh
    /// drawn when it is small on screen (<see cref="Mesh.lowDetail"/>); 1 builds them as asked. Never fewer than
    /// four sides and three rings.
    /// </summary>
    public float Detail { get; set; } = 1f;

    /// <summary>Adds one vertex and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        _v.Add(position);
        _n.Add(normal);
        _uv.Add(uv);
        _c.Add(color);
        return _v.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        _t.Add(a);
        _t.Add(b);
        _t.Add(c);
    }

    /// <summary>A flat quad from four corners given clockwise as seen from its front.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Vector3 n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        int i = Vertex(a, n, new Vector2(0, 1), color);
        Vertex(b, n, new Vector2(1, 1), color);
        Vertex(c, n, new Vector2(1, 0), color);
        Vertex(d, n, new Vector2(0, 0), color);
        Triangle(i, i + 1, i + 2);
        Triangle(i, i + 2, i + 3);
    }

    /// <summary>An axis-aligned box with flat faces.</summary>
    public void Box(Vector3 center, Vector3 size, Color color) => Box(center, size, Quaternion.Identity, color);

    /// <summary>A box turned by <paramref name="rotation"/> about its centre.</summary>
    public void Box(Vector3 center, Vector3 size, Quaternion rotation, Color color)
    {
        Vector3 h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), rotation);
        Quad(P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), P(-1, -1, -1), color); // back (-Z)
        Quad(P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), P(1, -1, 1), color); // front (+Z)
        Quad(P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), P(-1, -1, 1), color); // left
        Quad(P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), P(1, -1, -1), color); // right
        Quad(P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), P(-1, 1, -1), color); // top
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), color); // bottom
    }

    /// <summary>An ellipsoid of the given radii with smooth normals.</summary>
    public void Ellipsoid(Vector3 center, Vector3 radii, Color color, int segments = 16, int rings = 10) =>
        Ellipsoid(center, radii, Quaternion.Identity, color, segments, rings);

    public void Ellipsoid(Vector3 center, Vector3 radii, Quaternion rotation, Color color, int segments = 16, int rings = 10)
    {
        segments = Scaled(segments, 4);
        rings = Scaled(rings, 3);
        int start = _v.Count;
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings; // 0 at the top
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var unit = new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
                Vector3 p = unit * radii;
                Vector3 n = Vector3.Normalize(unit / Vector3.Max(radii, new Vector3(1e-4f)));
                Vertex(center + Vector3.Transform(p, rotation), Vector3.Transform(n, rotation),
                    new Vector2(s / (float)segments, 1f - r / (float)rings), color);
            }
        }
        Grid(start, rings, segments, poles: true);
    }

    /// <summary>
    /// A tube along +Y from <paramref name="bottom"/> up <paramref name="height"/>, radius changing linearly from
    /// <paramref name="radiusBottom"/> to <paramref name="radiusTop"/>; capped ends when asked.
    /// </summary>
    public void Cylinder(Vector3 bottom, float height, float radiusBottom, float radiusTop, Color color, int segments = 16, bool caps = true) =>
        Cylinder(bottom, height, radiusBottom, radiusTop, Quaternion.Identity, color, segments, caps);

    public void Cylinder(Vector3 bottom, float height, float radiusBottom, float radiusTop, Quaternion rotation, Color color,
        int segments = 16, bool caps = true)
    {
        segments = Scaled(segments, 4);
        int start = _v.Count;
        float slope = (radiusBottom - radiusTop) / MathF.Max(height, 1e-4f);
        for (int r = 0; r <= 1; r++)
        {
            float y = r == 0 ? height : 0f;
            float rad = r == 0 ? radiusTop : radiusBottom;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var dir = new Vector3(MathF.Sin(theta), 0f, MathF.Cos(theta));
                Vector3 n = Vector3.Normalize(dir + new Vector3(0, slope, 0));
                Vertex(bottom + Vector3.Transform(dir * rad + new Vector3(0, y, 0), rotation), Vector3.Transform(n, rotation),
                    new Vector2(s / (float)segments, 1 - r), color);
            }
        }
        Grid(start, 1, segments);
        if (!caps) return;
        DiscSides(bottom + Vector3.Transform(new Vector3(0, height, 0), rotation), radiusTop, rotation, true, color, segments);
        DiscSides(bottom, radiusBottom, rotation, false, color, segments);
    }

    /// <summary>A flat disc facing up (or down) in the turned frame.</summary>
    public void Disc(Vector3 center, float radius, Quaternion rotation, bool up, Color color, int segments = 16) =>
        DiscSides(center, radius, rotation, up, color, Scaled(segments, 4));

    private int Scaled(int count, int least) =>
        Detail == 1f ? count : Math.Max(Math.Min(least, count), (int)MathF.Round(count * Detail));

    private void DiscSides(Vector3 center, float radius, Quaternion rotation, bool up, Color color, int segments)
    {
        Vector3 n = Vector3.Transform(up ? Vector3.UnitY : -Vector3.UnitY, rotation);
        int c = Vertex(center, n, new Vector2(0.5f, 0.5f), color);
        for (int s = 0; s <= segments; s++)
        {
            float theta = 2f * MathF.PI * s / segments;
            var dir = new Vector3(MathF.Sin(theta), 0f, MathF.Cos(theta));
            Vertex(center + Vector3.Transform(dir * radius, rotation), n, new Vector2(0.5f + dir.X * 0.5f, 0.5f + dir.Z * 0.5f), color);
        }
        for (int s = 0; s < segments; s++)
        {
            if (up) Triangle(c, c + 1 + s, c + 2 + s);
            else Triangle(c, c + 2 + s, c + 1 + s);
        }
    }

    /// <summary>The finished mesh (arrays copied out of the builder).</summary>
    public Mesh ToMesh(string name)
    {
        return new Mesh(name)
        {
            vertices = _v.ToArray(),
            normals = _n.ToArray(),
            uv = _uv.ToArray(),
            colors = _c.ToArray(),
            triangles = _t.ToArray(),
        };
    }

    /// <summary>
    /// Triangles of a (rows+1) x (columns+1) vertex grid laid out row by row from the top. With
    /// <paramref name="poles"/> the first and last rows are single points (a sphere's poles), so the half of each
    /// quad there that would have no area is left out.
    /// </summary>
    private void Grid(int start, int rows, int columns, bool poles = false)
    {
        int stride = columns + 1;
        for (int r = 0; r < rows; r++)
        {
            for (int s = 0; s < columns; s++)
            {
                int a = start + r * stride + s;
                int b = a + 1;
                int c = a + stride + 1;
                int d = a + stride;
                // Seen from outside, +theta runs to the viewer's left, so a, c, b is clockwise.
                if (!poles || r > 0) Triangle(a, c, b);
                if (!poles || r < rows - 1) Triangle(a, d, c);
            }
        }
    }
}
