namespace Vantrip.Game.Content.Course;

/// <summary>
/// Shapes the engine's mesh builder does not make: rings (a donut, a trampoline rim) and cones. Each triangle is
/// wound the way the builder's own faces are (its front is where cross(b − a, c − a) points), facing outward.
/// </summary>
public static class ShapeBuilder
{
    /// <summary>A ring lying flat around <paramref name="center"/>: main radius <paramref name="r"/>, tube radius <paramref name="t"/>.</summary>
    public static void Torus(MeshBuilder b, Vector3 center, float r, float t, Color color, int segments = 18, int sides = 10)
    {
        int stride = sides + 1;
        var points = new Vector3[(segments + 1) * stride];
        var normals = new Vector3[points.Length];
        int start = b.VertexCount;
        for (int s = 0; s <= segments; s++)
        {
            float u = 2f * MathF.PI * s / segments;
            var ring = new Vector3(MathF.Cos(u), 0f, MathF.Sin(u));
            for (int k = 0; k <= sides; k++)
            {
                float v = 2f * MathF.PI * k / sides;
                Vector3 n = ring * MathF.Cos(v) + Vector3.UnitY * MathF.Sin(v);
                int i = s * stride + k;
                points[i] = center + ring * r + n * t;
                normals[i] = n;
                b.Vertex(points[i], n, new Vector2(s / (float)segments, k / (float)sides), color);
            }
        }
        for (int s = 0; s < segments; s++)
        {
            for (int k = 0; k < sides; k++)
            {
                int a = s * stride + k, c = a + stride;
                Facing(b, start, points, normals, a, c, c + 1);
                Facing(b, start, points, normals, a, c + 1, a + 1);
            }
        }
    }

    /// <summary>A cone on a disc of <paramref name="radius"/> at <paramref name="bottom"/>, its tip <paramref name="height"/> along the turned up axis.</summary>
    public static void Cone(MeshBuilder b, Vector3 bottom, float radius, float height, Color color, Quaternion rotation, int segments = 14)
    {
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        Vector3 tip = bottom + up * height;
        for (int s = 0; s < segments; s++)
        {
            float a0 = 2f * MathF.PI * s / segments, a1 = 2f * MathF.PI * (s + 1) / segments;
            Vector3 p0 = bottom + Vector3.Transform(new Vector3(MathF.Cos(a0) * radius, 0f, MathF.Sin(a0) * radius), rotation);
            Vector3 p1 = bottom + Vector3.Transform(new Vector3(MathF.Cos(a1) * radius, 0f, MathF.Sin(a1) * radius), rotation);
            Vector3 side = Vector3.Normalize((p0 + p1) * 0.5f - bottom);
            Vector3 n = Vector3.Normalize(side * height + up * radius);
            Triangle(b, p0, p1, tip, n, color);
        }
        b.Disc(bottom, radius, rotation, false, color, segments);
    }

    /// <summary>One flat triangle facing along <paramref name="normal"/>.</summary>
    public static void Triangle(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 normal, Color color)
    {
        int i0 = b.Vertex(p0, normal, new Vector2(0f, 0f), color);
        int i1 = b.Vertex(p1, normal, new Vector2(1f, 0f), color);
        int i2 = b.Vertex(p2, normal, new Vector2(0.5f, 1f), color);
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), normal) >= 0f) b.Triangle(i0, i1, i2);
        else b.Triangle(i0, i2, i1);
    }

    private static void Facing(MeshBuilder b, int start, Vector3[] p, Vector3[] n, int i0, int i1, int i2)
    {
        Vector3 normal = n[i0] + n[i1] + n[i2];
        if (Vector3.Dot(Vector3.Cross(p[i1] - p[i0], p[i2] - p[i0]), normal) >= 0f) b.Triangle(start + i0, start + i1, start + i2);
        else b.Triangle(start + i0, start + i2, start + i1);
    }
}
