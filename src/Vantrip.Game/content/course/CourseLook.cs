using System.Collections.Immutable;
namespace Vantrip.Game.Content.Course;

/// <summary>
/// The course's colours and shared materials: a pastel toy world over blue water. Materials here are shared by
/// every piece that uses them (and by games running side by side), so never change one in place — a piece that
/// needs its own (a scrolling belt) asks its renderer for a copy.
/// </summary>
public static class CourseLook
{
    /// <summary>White, for meshes that carry their colours in their vertices.</summary>
    public static readonly Material Painted = new("Course Painted", Color.white);

    public static readonly Material Water = new("Course Water", new Color(0.27f, 0.62f, 0.95f)) { shader = "Unlit" };
    public static readonly Material WaterDeep = new("Course Water Deep", new Color(0.2f, 0.5f, 0.88f)) { shader = "Unlit" };
    public static readonly Material Cheese = new("Course Cheese", new Color(1f, 0.83f, 0.3f));
    public static readonly Material Glass = new("Course Glass", new Color(0.62f, 0.9f, 1f, 0.55f)) { renderQueue = 3000 };
    public static readonly Material GlassCracked = new("Course Glass Cracked", new Color(0.95f, 0.98f, 1f, 0.8f)) { renderQueue = 3000 };
    public static readonly Material Belt = new("Course Belt", new Color(0.3f, 0.32f, 0.4f)) { mainTexture = CourseTextures.Stripes };
    public static readonly Material Metal = new("Course Metal", new Color(0.72f, 0.76f, 0.84f));
    public static readonly Material Dark = new("Course Dark", new Color(0.22f, 0.22f, 0.3f));
    public static readonly Material Rope = new("Course Rope", new Color(0.93f, 0.78f, 0.55f));
    public static readonly Material Brick = new("Course Brick", new Color(0.93f, 0.45f, 0.4f));
    public static readonly Material BrickLight = new("Course Brick Light", new Color(0.98f, 0.62f, 0.52f));
    public static readonly Material Spinner = new("Course Spinner", new Color(0.98f, 0.4f, 0.55f));
    public static readonly Material Wall = new("Course Wall", new Color(0.6f, 0.55f, 0.98f));
    public static readonly Material Pad = new("Course Pad", new Color(0.3f, 0.85f, 0.75f));
    public static readonly Material Gold = new("Course Gold", new Color(1f, 0.78f, 0.2f));
    public static readonly Material Grass = new("Course Grass", new Color(0.45f, 0.82f, 0.42f));
    public static readonly Material Sand = new("Course Sand", new Color(0.98f, 0.9f, 0.68f));
    public static readonly Material GatePositive = new("Course Gate Plus", new Color(0.25f, 0.65f, 1f));
    public static readonly Material GateNegative = new("Course Gate Minus", new Color(1f, 0.36f, 0.42f));

    /// <summary>Number of floor themes a level may pick from.</summary>
    public static int ThemeCount => CourseThemes.Count;

    /// <summary>The floor colour of section <paramref name="index"/> in theme <paramref name="theme"/>.</summary>
    public static Material FloorMaterial(int theme, int index)
    {
        ImmutableArray<Material> pair = CourseThemes.Get(theme).Floors;
        return pair[(index % pair.Length + pair.Length) % pair.Length];
    }
}
