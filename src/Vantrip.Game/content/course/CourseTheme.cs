using System.Collections.Immutable;

namespace Vantrip.Game.Content.Course;

/// <summary>
/// The look of a stretch of levels: the sky's two colours and the ambient light, the sea, the two pastels the
/// floor alternates, and what stands in the sea (the shares of islands, rocks and rings; buoys take the rest).
/// A level file picks one by number (its "theme"); the levels run through them in ranges, so a player sees the
/// world change as she gets on.
/// </summary>
public sealed record CourseTheme(
    string Name,
    Color SkyTop,
    Color SkyHorizon,
    Color Ambient,
    Material Water,
    ImmutableArray<Material> Floors,
    double Islands,
    double Rocks,
    double Rings)
{
    /// <summary>Puts this theme's sky and ambient light on the running game.</summary>
    public void ApplySky()
    {
        RenderSettings.skyTopColor = SkyTop;
        RenderSettings.skyHorizonColor = SkyHorizon;
        RenderSettings.ambientLight = Ambient;
    }
}
