using System.Collections.Immutable;

namespace Vantrip.Game.Content.Course;

/// <summary>
/// The four course themes, in the order the levels meet them: a sunny bay (levels 1–5), a peach sunset (6–10),
/// a candy twilight (11–15) and a turquoise lagoon (16–20). Their materials are shared like every course material,
/// so none is changed in place.
/// </summary>
public static class CourseThemes
{
    private static readonly ImmutableArray<CourseTheme> s_themes =
    [
        new("Sunny bay", new Color(0.38f, 0.66f, 1f), new Color(0.86f, 0.94f, 1f), new Color(0.6f, 0.64f, 0.75f),
            CourseLook.Water, [Floor(1f, 0.66f, 0.8f), Floor(0.62f, 0.78f, 1f)], 0.55, 0.2, 0.15),
        new("Peach sunset", new Color(0.56f, 0.5f, 0.92f), new Color(1f, 0.8f, 0.62f), new Color(0.72f, 0.6f, 0.62f),
            Sea("Course Water Sunset", 0.32f, 0.5f, 0.86f), [Floor(0.55f, 0.9f, 0.72f), Floor(1f, 0.82f, 0.45f)], 0.2, 0.55, 0.1),
        new("Candy twilight", new Color(0.42f, 0.36f, 0.85f), new Color(1f, 0.76f, 0.9f), new Color(0.66f, 0.58f, 0.8f),
            Sea("Course Water Twilight", 0.42f, 0.42f, 0.92f), [Floor(0.76f, 0.64f, 1f), Floor(0.5f, 0.86f, 0.95f)], 0.15, 0.15, 0.45),
        new("Turquoise lagoon", new Color(0.2f, 0.72f, 0.95f), new Color(0.85f, 1f, 0.96f), new Color(0.58f, 0.7f, 0.7f),
            Sea("Course Water Lagoon", 0.18f, 0.78f, 0.8f), [Floor(1f, 0.7f, 0.52f), Floor(0.7f, 0.9f, 0.55f)], 0.75, 0.1, 0.05),
    ];

    public static int Count => s_themes.Length;

    /// <summary>Theme <paramref name="theme"/>, counted round the four.</summary>
    public static CourseTheme Get(int theme) => s_themes[(theme % s_themes.Length + s_themes.Length) % s_themes.Length];

    /// <summary>The theme the levels of template <paramref name="template"/> (1–20) are written with: five to a theme.</summary>
    public static int ForTemplate(int template) => (template - 1) / 5 % s_themes.Length;

    private static Material Floor(float r, float g, float b) => new("Course Floor", new Color(r, g, b)) { shader = "Toon" };

    private static Material Sea(string name, float r, float g, float b) => new(name, new Color(r, g, b)) { shader = "Unlit" };
}
