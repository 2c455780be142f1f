using Vantrip.Game.Content.Levels;
using Vantrip.Game.Runner.Course;

namespace Vantrip.Game.Content.Course;

public static partial class CoursePieces
{
    /// <summary>Height of the cheese wall.</summary>
    public const float CheeseHeight = 3.2f;

    /// <summary>
    /// A cheese wall across the lane at z with holes. In front of it, at the spot the girl is pulled to, each
    /// hole owns a band of the lane (its trigger) and the cheese between the bands knocks her down; so she is
    /// always caught by one or the other before she reaches the wall itself.
    /// </summary>
    private static void CheeseWall(CourseContext ctx, LevelPiece p)
    {
        GameObject wall = CourseParts.Child("CheeseWall", ctx.Root, new Vector3(0f, 0f, p.z));
        GameObject cheese = CourseParts.Model("Cheese", wall.transform, CourseMeshes.Current.CheeseWall(ctx.Data.width + 1f, CheeseHeight, p.holes),
            CourseLook.Painted, Vector3.Zero);
        // She dives through a hole with the camera behind her: the wall stays whole until she is at it, then
        // clears away before it can stand between her and the lens.
        NearFade fade = cheese.AddComponent<NearFade>();
        fade.far = NearFade.CameraLag + 1.2f;
        fade.near = NearFade.CameraLag + 0.2f;
        fade.renderers = [cheese.GetComponent<Renderer>()!];

        // The bands sit where the approach puts her: 4.5 in front of the hole marker.
        const float bandZ = -4.75f, bandDepth = 1.5f;
        var taken = new List<(float L, float R)>();
        for (int i = 0; i < p.holes.Count; i++)
        {
            CheeseHole h = p.holes[i];
            float half = HoleBand(h.size);
            GameObject hole = CourseParts.Trigger("CheeseHole", wall.transform, new Vector3(h.x, 1f, bandZ), new Vector3(half * 2f, 2f, bandDepth));
            CheeseHoleJump jump = hole.AddComponent<CheeseHoleJump>();
            Transform marker = CourseParts.Marker("Hole", wall.transform, new Vector3(h.x, 1.5f, 0f));
            marker.localScale = new Vector3(h.size, h.size, 1f);
            jump.holeSize = marker;
            CourseParts.Marker("DestinationJump", hole.transform, new Vector3(0f, -1f, 2.5f - bandZ));
            taken.Add((h.x - half, h.x + half));
        }
        taken.Sort(static (a, b) => a.L.CompareTo(b.L));

        float edge = -ctx.Half - 0.5f;
        for (int i = 0; i <= taken.Count; i++)
        {
            float next = i < taken.Count ? taken[i].L : ctx.Half + 0.5f;
            if (next - edge > 0.05f)
                CourseParts.Trigger("DeadZone", wall.transform, new Vector3((edge + next) * 0.5f, 1f, bandZ), new Vector3(next - edge, 2f, bandDepth))
                    .AddComponent<CheeseHoleDeadZone>();
            if (i < taken.Count) edge = MathF.Max(edge, taken[i].R);
        }
        ctx.Reach(p.z + 3f);
    }

    /// <summary>Half the width of the band a hole of <paramref name="size"/> catches the girl in.</summary>
    public static float HoleBand(float size) => MathF.Max(0.6f, size * 0.55f);

    private static void SpinnerBar(CourseContext ctx, LevelPiece p)
    {
        float arm = p.size > 0.5f ? p.size : 2.5f;
        CourseParts.Model("Axle", ctx.Root, PropModels.Post, CourseLook.Painted, new Vector3(p.x, 0f, p.z));
        GameObject spinner = CourseParts.Child("Spinner", ctx.Root, new Vector3(p.x, 0.9f, p.z));
        CourseParts.Box(spinner, Vector3.Zero, new Vector3(arm * 2f, 0.6f, 0.5f), trigger: true);
        spinner.AddComponent<Spinner>();
        CourseParts.Model("Arm", spinner.transform, Primitives.GetMesh(PrimitiveType.Capsule), CourseLook.Spinner,
            Vector3.Zero, new Vector3(0.4f, arm, 0.4f), QuaternionEx.Euler(0f, 0f, 90f));
        ctx.Reach(p.z + arm);
    }

    private static void Wall(CourseContext ctx, LevelPiece p)
    {
        float w = p.size > 0.2f ? p.size : 2.5f;
        GameObject wall = CourseParts.Cube("VerticalWall", ctx.Root, new Vector3(p.x, 1.3f, p.z), new Vector3(w, 2.6f, 0.8f), CourseLook.Wall);
        CourseParts.Box(wall, Vector3.Zero, Vector3.One, trigger: true);
        wall.AddComponent<VerticalWall>();
        CourseParts.Cube("Stripe", wall.transform, new Vector3(0f, 0.3f, -0.52f), new Vector3(1f, 0.12f, 0.02f), CourseLook.Gold);
        CourseParts.Cube("Stripe", wall.transform, new Vector3(0f, -0.1f, -0.52f), new Vector3(1f, 0.12f, 0.02f), CourseLook.Gold);
        ctx.Reach(p.z + 1f);
    }

    /// <summary>A brick wall across the lane in four groups of two columns, six rows high.</summary>
    private static void BrickWall(CourseContext ctx, LevelPiece p)
    {
        const int Columns = 8, Rows = 6, GroupColumns = 2;
        const float BrickH = 0.5f;
        float brickW = ctx.Data.width / Columns;
        GameObject root = CourseParts.Child("PunchWall", ctx.Root, new Vector3(0f, 0f, p.z));
        PunchWall wall = root.AddComponent<PunchWall>();
        CourseParts.Box(root, new Vector3(0f, 1.5f, -0.6f), new Vector3(ctx.Data.width + 1f, 3f, 1.2f), trigger: true);
        root.AddComponent<WallDestroyed>();
        wall.target = CourseParts.Marker("Target", root.transform, new Vector3(0f, 0f, 3f));

        var groups = new Transform[Columns / GroupColumns];
        var bricks = new Renderer[Columns * Rows];
        int made = 0;
        for (int g = 0; g < groups.Length; g++)
        {
            Transform group = CourseParts.Child("Chunk" + g, root.transform, Vector3.Zero).transform;
            for (int c = g * GroupColumns; c < (g + 1) * GroupColumns; c++)
                for (int r = 0; r < Rows; r++)
                {
                    float shift = r % 2 == 0 ? 0f : brickW * 0.25f;
                    var at = new Vector3(-ctx.Half + (c + 0.5f) * brickW + shift, (r + 0.5f) * BrickH, 0f);
                    GameObject brick = CourseParts.Cube("Brick", group, at, new Vector3(brickW - 0.05f, BrickH - 0.05f, 0.6f),
                        (r + c) % 2 == 0 ? CourseLook.Brick : CourseLook.BrickLight);
                    bricks[made++] = brick.GetComponent<Renderer>()!;
                }
            groups[g] = group;
        }
        wall.transforms = groups;
        // She punches standing in front of the wall, which stays whole for that; the bricks that did not fly
        // clear away as she runs through, before they can stand between her and the lens.
        NearFade fade = root.AddComponent<NearFade>();
        fade.far = NearFade.CameraLag + 1.2f;
        fade.near = NearFade.CameraLag + 0.2f;
        fade.renderers = bricks;
        ctx.Reach(p.z + 3f);
    }
}
