using Collider = Vantrip.Engine.Physics.Collider;
using Vantrip.Game.Content.Course;
using Vantrip.Game.Content.Levels;

namespace Vantrip.Game.Content.LevelView;

/// <summary>
/// The designers' scene "levelview": one level seen straight from above, the course running left to right, with
/// its floors outlined in white, every trigger volume in magenta, the autoplay's lane plan in yellow and the
/// girl's path of an autoplay run (recorded by a headless run of its own) in red. The level is the start level
/// (<c>--level N</c>, 1 without it); a wide window (e.g. 1920x480) shows it best.
/// </summary>
public static class LevelViewScene
{
    public const string Name = "levelview";

    private const float Margin = 4f;


    /// <summary>Registers the scene (once) so it can be opened by name.</summary>
    public static void Register(GameRuntime runtime)
    {
        if (!runtime.Scenes.IsRegistered(Name)) runtime.Scenes.Register(-1, Name, Build);
    }

    private static void Build(Scene scene)
    {
        GameRuntime runtime = GameRuntime.Current;
        int level = GameBootOptions.Current.Level ?? 1;
        int template = (level - 1) % LevelCatalog.TemplateCount + 1;
        LevelData data = LevelCatalog.Load(template);
        List<Vector3> path = AutoplayPath.Record(level, seed: 1);

        var root = new GameObject("Level");
        LevelBuilder.Build(root, data);
        var marks = new GameObject("Outlines");
        var floor = new Material("Outline Floor", new Color(1f, 1f, 1f));
        var trigger = new Material("Outline Trigger", new Color(1f, 0.15f, 0.85f));
        var plan = new Material("Outline Plan", new Color(1f, 0.86f, 0.1f));
        var trail = new Material("Outline Path", new Color(0.95f, 0.1f, 0.1f));
        foreach (Collider c in root.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            var b = c.bounds;
            LevelOutline.Rectangle(marks.transform, b.min, b.max, c.isTrigger ? trigger : floor, c.isTrigger ? 0.1f : 0.16f);
        }
        for (int i = 1; i < data.plan.Count; i++)
            LevelOutline.Segment(marks.transform, new Vector3(data.plan[i - 1][1], 1.2f, data.plan[i - 1][0]),
                new Vector3(data.plan[i][1], 1.2f, data.plan[i][0]), plan, 0.18f);
        for (int i = 1; i < path.Count; i++)
            LevelOutline.Segment(marks.transform, path[i - 1] with { Y = 1.3f }, path[i] with { Y = 1.3f }, trail, 0.14f);

        float length = MathF.Max(data.finish, 10f) - MathF.Min(data.spawn, 0f) + 2f * Margin;
        float aspect = runtime.ScreenHeight > 0 ? (float)runtime.ScreenWidth / runtime.ScreenHeight : 1f;
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        Camera camera = cam.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = MathF.Max(length / (2f * aspect), data.width * 0.5f + Margin);
        camera.farClipPlane = 200f;
        // Straight down, the course's far end to the right of the screen.
        cam.transform.position = new Vector3(0f, 80f, (data.finish + data.spawn) * 0.5f);
        cam.transform.rotation = QuaternionEx.Euler(90f, -90f, 0f);

        RenderSettings.fog = false;
        var sun = new GameObject("Directional Light");
        sun.AddComponent<Light>().intensity = 1.1f;
        sun.transform.rotation = QuaternionEx.Euler(70f, -20f, 0f);
    }
}
