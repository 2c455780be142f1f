using Vantrip.Game.Content.Levels;

namespace Vantrip.Game.Content.Course;

/// <summary>The cheese wall: a slab with its holes drawn on both faces and a few dimples for the cheese look.</summary>
public static class CheeseModels
{
    private static readonly Color Cheese = new(1f, 0.84f, 0.32f);
    private static readonly Color Rind = new(0.98f, 0.72f, 0.22f);
    private static readonly Color Hole = new(0.5f, 0.33f, 0.08f);
    private static readonly Color Dimple = new(0.93f, 0.7f, 0.2f);

    /// <summary>Radius of the drawn hole of a hole of <paramref name="size"/>.</summary>
    public static float HoleRadius(float size) => 0.6f * size;

    /// <summary>A wall <paramref name="width"/> wide and <paramref name="height"/> high, front face at z = 0 (1 thick).</summary>
    public static Mesh Wall(float width, float height, IReadOnlyList<CheeseHole> holes)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, height * 0.5f, 0.5f), new Vector3(width, height, 1f), Cheese);
        b.Box(new Vector3(0f, height + 0.06f, 0.5f), new Vector3(width + 0.1f, 0.12f, 1.1f), Rind);
        Quaternion front = QuaternionEx.Euler(-90f, 0f, 0f), back = QuaternionEx.Euler(90f, 0f, 0f);
        for (int i = 0; i < holes.Count; i++)
        {
            float r = HoleRadius(holes[i].size);
            var c = new Vector3(holes[i].x, r + 0.02f, 0f);
            b.Disc(c + new Vector3(0f, 0f, -0.02f), r + 0.1f, front, true, Rind, 24);
            b.Disc(c + new Vector3(0f, 0f, -0.03f), r, front, true, Hole, 24);
            b.Disc(c + new Vector3(0f, 0f, 1.02f), r + 0.1f, back, true, Rind, 24);
            b.Disc(c + new Vector3(0f, 0f, 1.03f), r, back, true, Hole, 24);
        }
        // Small dimples high up, clear of the holes.
        for (int i = 0; i < 7; i++)
        {
            float x = -width * 0.42f + i * width * 0.14f;
            float y = height - 0.5f - (i % 3) * 0.35f;
            float r = 0.12f + (i % 2) * 0.08f;
            b.Disc(new Vector3(x, y, -0.02f), r, front, true, Dimple, 10);
        }
        return b.ToMesh("Cheese Wall");
    }
}
