using Vantrip.Game.Content.Course;

namespace Vantrip.Game.Content.LevelView;

/// <summary>Thin flat bars laid over a level to outline boxes and draw lines, seen from above.</summary>
public static class LevelOutline
{
    private const float Thick = 0.03f;

    /// <summary>The outline of the box's footprint (x and z), just above its top.</summary>
    public static void Rectangle(Transform parent, Vector3 min, Vector3 max, Material material, float width)
    {
        float y = max.Y + 0.05f;
        Segment(parent, new Vector3(min.X, y, min.Z), new Vector3(max.X, y, min.Z), material, width);
        Segment(parent, new Vector3(max.X, y, min.Z), new Vector3(max.X, y, max.Z), material, width);
        Segment(parent, new Vector3(max.X, y, max.Z), new Vector3(min.X, y, max.Z), material, width);
        Segment(parent, new Vector3(min.X, y, max.Z), new Vector3(min.X, y, min.Z), material, width);
    }

    /// <summary>A flat bar from <paramref name="a"/> to <paramref name="b"/> (level with the ground).</summary>
    public static void Segment(Transform parent, Vector3 a, Vector3 b, Material material, float width)
    {
        Vector3 d = b - a;
        float length = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        if (length < 1e-4f) return;
        CourseParts.Model("Outline", parent, Primitives.GetMesh(PrimitiveType.Cube), material, (a + b) * 0.5f,
            new Vector3(width, Thick, length + width), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(d.X, d.Z)));
    }
}
