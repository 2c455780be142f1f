using Vantrip.Game.Autoplay;
using Vantrip.Game.Content.Levels;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Content.Course;

/// <summary>
/// Turns a level's data into its objects under the template's root: the <see cref="LevelManager"/> with the
/// spawn and finish markers, every course piece, the lane plan, the sea and the scenery.
/// </summary>
public static class LevelBuilder
{
    /// <summary>Fills <paramref name="root"/> with the level. Runs inside the template's prefab build.</summary>
    public static void Build(GameObject root, LevelData data)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(data);
        var ctx = new CourseContext(root.transform, data);

        Transform spawn = CourseParts.Marker("SpawnPoint", root.transform, new Vector3(0f, 0f, data.spawn));
        Transform finish = CourseParts.Marker("finishPoint", root.transform, new Vector3(0f, 0f, data.finish));
        for (int i = 0; i < data.pieces.Count; i++) CoursePieces.Add(ctx, data.pieces[i]);
        // Added once the pieces stand, so a level that cannot be built never announces itself as the level.
        LevelManager level = root.AddComponent<LevelManager>();
        level.SpawnPoint = spawn;
        level.finishPoint = finish;
        StartLine(ctx, data.spawn + 1.5f);

        LevelPlan plan = root.AddComponent<LevelPlan>();
        plan.SetPoints(data.plan);

        float end = MathF.Max(ctx.FarEnd, data.finish);
        CoursePieces.Water(ctx, end);
        Scenery.Build(ctx, end, data.template);
        CourseThemes.Get(data.theme).ApplySky();
    }

    // A chequered strip across the lane just ahead of the girl.
    private static void StartLine(CourseContext ctx, float z)
    {
        GameObject line = CourseParts.Child("StartLine", ctx.Root, new Vector3(0f, 0.01f, z));
        int cells = (int)MathF.Round(ctx.Data.width / 0.5f);
        for (int i = 0; i < cells; i++)
            for (int row = 0; row < 2; row++)
                CourseParts.Cube("Cell", line.transform, new Vector3(-ctx.Half + (i + 0.5f) * 0.5f, 0f, row * 0.5f),
                    new Vector3(0.5f, 0.02f, 0.5f), (i + row) % 2 == 0 ? CourseLook.Dark : StartWhite);
    }

    private static readonly Material StartWhite = new("Course Start", Color.white);
}
