/*
 * Dresses the sea beside a course with four kinds of decor. Each kind is one mesh, built on first
 * use and then shared by all its copies, with its colours in the vertices so that one painted
 * material serves them all. Build walks along the course in rows, puts one piece on each side, and
 * takes every choice from a single seeded random sequence. The order and number of the draws
 * therefore decide the layout: a draw added or moved changes everything after it.
 */
namespace Vantrip.Game.Content.Course;

/// <summary>
/// What the girl runs past: little islands with palms, rocks, floating rings and buoys in the sea on both sides
/// of the course, laid out from the level's number so each level keeps its own look.
/// </summary>
public static class Scenery
{
    private static readonly Color Trunk = new(0.72f, 0.5f, 0.3f);
    private static readonly Color Leaf = new(0.3f, 0.78f, 0.38f);
    private static readonly Color LeafLight = new(0.45f, 0.88f, 0.45f);
    private static readonly Color SandColour = new(0.99f, 0.9f, 0.66f);
    private static readonly Color Rock = new(0.7f, 0.72f, 0.8f);

    private static readonly Lazy<Mesh> s_island = new(() => Make("Island", b =>
    {
        // The sand tapers from radius 3.4 to 3 and starts 1.2 below the mesh's origin, so the foot
        // stays under water when the origin sits at the surface.
        b.Cylinder(new Vector3(0f, -1.2f, 0f), 1.3f, 3.4f, 3f, SandColour, 18);
        b.Ellipsoid(new Vector3(0f, 0.1f, 0f), new Vector3(2.9f, 0.35f, 2.9f), SandColour, 18, 6);
        Palm(b, new Vector3(-0.6f, 0.2f, 0.3f), 3.6f, 8f);
        Palm(b, new Vector3(1.1f, 0.2f, -0.5f), 2.7f, -12f);
        b.Ellipsoid(new Vector3(1.6f, 0.3f, 1.2f), new Vector3(0.6f, 0.45f, 0.5f), Rock, 8, 5);
    }));

    private static readonly Lazy<Mesh> s_rocks = new(() => Make("Rocks", b =>
    {
        b.Ellipsoid(new Vector3(0f, 0f, 0f), new Vector3(1.4f, 1.1f, 1.2f), Rock, 9, 6);
        b.Ellipsoid(new Vector3(1.3f, -0.3f, 0.5f), new Vector3(0.8f, 0.7f, 0.7f), new Color(0.62f, 0.66f, 0.76f), 8, 5);
        b.Ellipsoid(new Vector3(-1f, -0.4f, -0.6f), new Vector3(0.7f, 0.5f, 0.6f), new Color(0.78f, 0.8f, 0.86f), 8, 5);
    }));

    private static readonly Lazy<Mesh> s_ring = new(() => Make("Ring", b =>
    {
        ShapeBuilder.Torus(b, Vector3.Zero, 0.7f, 0.24f, new Color(1f, 0.4f, 0.45f), 16, 8);
        for (int i = 0; i < 4; i++)
            b.Box(new Vector3(MathF.Cos(i * MathF.PI / 2f) * 0.7f, 0f, MathF.Sin(i * MathF.PI / 2f) * 0.7f), new Vector3(0.3f, 0.5f, 0.3f),
                QuaternionEx.Euler(0f, -i * 90f, 0f), Color.white);
    }));

    private static readonly Lazy<Mesh> s_buoy = new(() => Make("Buoy", b =>
    {
        b.Ellipsoid(Vector3.Zero, new Vector3(0.5f, 0.45f, 0.5f), new Color(1f, 0.75f, 0.2f), 12, 8);
        // The pole ends at 1.2, inside the lamp below, which spans 1.1 to 1.4.
        b.Cylinder(new Vector3(0f, 0.3f, 0f), 0.9f, 0.06f, 0.06f, Color.white, 8);
        b.Ellipsoid(new Vector3(0f, 1.25f, 0f), new Vector3(0.15f, 0.15f, 0.15f), new Color(1f, 0.35f, 0.35f), 8, 5);
    }));

    /// <summary>
    /// Scatters the sea's dressing along a course from z = −20 to <paramref name="end"/>, in the mix of the
    /// level's theme.
    /// </summary>
    public static void Build(CourseContext ctx, float end, int seed)
    {
        CourseTheme theme = CourseThemes.Get(ctx.Data.theme);
        // Running totals turn the theme's shares into thresholds. Shares of 0.3, 0.3 and 0.2 give
        // 0.3, 0.6 and 0.8, so a pick of 0.7 is a ring and buoys get what is left above 0.8.
        double islands = theme.Islands, rocks = islands + theme.Rocks, rings = rocks + theme.Rings;
        GameObject root = CourseParts.Child("Scenery", ctx.Root, Vector3.Zero);
        var rng = new System.Random(seed * 7919 + 17);
        // Rows are 14 to 24 apart and run 100 past the end. The shift of up to 6 below is smaller
        // than that step, so pieces on one side stay at least 8 apart in z.
        for (float z = -10f; z < end + 100f; z += 14f + (float)rng.NextDouble() * 10f)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                // Pieces stand 9 to 27 beyond the half width. The largest island has a radius of
                // 3.4 × 1.4 = 4.76, which leaves over 4 units clear.
                float x = side * (ctx.Half + 9f + (float)rng.NextDouble() * 18f);
                double pick = rng.NextDouble();
                Mesh mesh = pick < islands ? s_island.Value : pick < rocks ? s_rocks.Value : pick < rings ? s_ring.Value : s_buoy.Value;
                float y = mesh == s_island.Value ? CoursePieces.WaterLevel + 0.05f : CoursePieces.WaterLevel + 0.1f;
                // Both branches draw exactly one number, so each piece uses five whatever its
                // kind, and a theme with other shares changes the kinds but not the places.
                float scale = mesh == s_island.Value ? 0.8f + (float)rng.NextDouble() * 0.6f : 0.8f + (float)rng.NextDouble() * 0.5f;
                CourseParts.Model("Decor", root.transform, mesh, CourseLook.Painted, new Vector3(x, y, z + (float)rng.NextDouble() * 6f),
                    new Vector3(scale), QuaternionEx.Euler(0f, (float)rng.NextDouble() * 360f, 0f));
            }
        }
    }

    private static void Palm(MeshBuilder b, Vector3 at, float height, float lean)
    {
        Quaternion tilt = QuaternionEx.Euler(0f, 0f, lean);
        b.Cylinder(at, height, 0.2f, 0.13f, tilt, Trunk, 8);
        // The crown is found with the same tilt as the trunk, so it stays on the trunk's end at
        // any lean.
        Vector3 top = at + Vector3.Transform(new Vector3(0f, height, 0f), tilt);
        for (int i = 0; i < 6; i++)
        {
            // The leaves ignore the lean: six of them, 60 degrees apart, each drooping by 25. Each
            // reaches from 0.2 behind the crown to 2 in front, and the ball at the top covers
            // where they meet.
            Quaternion q = QuaternionEx.Euler(25f, i * 60f, 0f);
            b.Ellipsoid(top + Vector3.Transform(new Vector3(0f, 0f, 0.9f), q), new Vector3(0.35f, 0.08f, 1.1f), q,
                i % 2 == 0 ? Leaf : LeafLight, 8, 4);
        }
        b.Ellipsoid(top, new Vector3(0.25f, 0.25f, 0.25f), new Color(0.55f, 0.38f, 0.2f), 8, 5);
    }

    private static Mesh Make(string name, Action<MeshBuilder> fill)
    {
        var b = new MeshBuilder();
        fill(b);
        return b.ToMesh(name);
    }
}
