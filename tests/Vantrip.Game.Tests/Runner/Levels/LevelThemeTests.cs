/*
 * Checks that course themes follow the level templates in groups of five, and that a running level
 * uses its theme. The first test reads the catalog and themes without starting a game; the second
 * starts one and compares its render settings and sea with the theme.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Content.Course;
using Vantrip.Game.Content.Levels;
using Vantrip.Game.Tests.Runner.Course;

namespace Vantrip.Game.Tests.Runner.Levels;

/// <summary>The world's look changing with the level ranges.</summary>
public class LevelThemeTests
{
    [Fact]
    public void TheTemplatesTakeTheThemesFiveAtATimeAndEveryThemeLooksItsOwn()
    {
        // Integer division makes the groups: templates 1 to 5 give theme 0, 6 to 10 give 1, and 16
        // to 20 give 3.
        for (int t = 1; t <= LevelCatalog.TemplateCount; t++)
            Assert.Equal((t - 1) / 5, LevelCatalog.Load(t).theme);

        // A set drops duplicates, so its size equals the theme count only when no two themes share
        // that colour.
        var skies = new HashSet<Color>();
        var seas = new HashSet<Color>();
        var floors = new HashSet<Color>();
        for (int i = 0; i < CourseThemes.Count; i++)
        {
            CourseTheme theme = CourseThemes.Get(i);
            skies.Add(theme.SkyTop);
            seas.Add(theme.Water.color);
            floors.Add(theme.Floors[0].color);
            Assert.InRange(theme.Islands + theme.Rocks + theme.Rings, 0.5, 1.0);
        }
        Assert.Equal(CourseThemes.Count, skies.Count);
        Assert.Equal(CourseThemes.Count, seas.Count);
        Assert.Equal(CourseThemes.Count, floors.Count);
    }

    // The level on screen puts its theme's sky over the course and its sea under it.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(7, 1)]
    [InlineData(13, 2)]
    [InlineData(20, 3)]
    [InlineData(27, 1)]
    public void ALevelShowsItsThemesSkyAndSea(int level, int theme)
    {
        // Level 27 plays template 7, and (7 - 1) / 5 gives theme 1.
        using var g = new CourseGame(level: level);
        CourseTheme look = CourseThemes.Get(theme);
        Assert.Equal(look.SkyTop, RenderSettings.skyTopColor);
        Assert.Equal(look.SkyHorizon, RenderSettings.skyHorizonColor);
        Assert.Same(look.Water, g.Part("Sea").GetComponent<MeshRenderer>()!.sharedMaterial);
    }
}
