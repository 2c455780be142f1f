/*
 * Lets the autoplay pilot play from level 1 until the saved level reaches 10, then checks the
 * profile and the pilot's counters for purchases, ads, hammers and losses.
 */
using Vantrip.Game.Autoplay;
using Vantrip.Game.Tests.Runner.Course;
using static Vantrip.Game.Tests.Runner.Menus.MenuTesting;

namespace Vantrip.Game.Tests.Runner.Menus;

public class AutoplayEconomyTests
{
    [Fact]
    public void Autoplay_FromLevelOne_WinsCoinsBuysUpgradesTakesAdsAndOpensTheGiftBoxes()
    {
        using var g = new CourseGame(level: 1, autoplay: true, ads: MenuTesting.Ads);
        // The cast holds only because autoplay: true makes the pilot the game's pointer source.
        var pilot = (AutoplayPilot)g.Game.PointerSource;
        g.RunUntil(() => Saved.Level >= 10, 60000);

        Assert.True(pilot.UpgradesBought >= 2, $"{pilot.UpgradesBought} upgrades bought");
        Assert.True(Saved.Force + Saved.Distance >= 4);
        Assert.True(pilot.AdsTaken >= 1, $"{pilot.AdsTaken} ads taken");
        // Bosses on levels 3, 6 and 9 paid hammers; the boxes of level 8 were opened.
        Assert.True(Saved.Hammer >= 18, $"{Saved.Hammer} hammers");
        Assert.Equal(0, pilot.LevelsLost);
    }
}
