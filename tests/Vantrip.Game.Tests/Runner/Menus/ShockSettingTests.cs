/*
 * Checks the vibration toggle that slides out from the settings button on the start screen.
 * ShowShockButton starts a half-second slide out or back in, and a tap on the toggle itself flips
 * the vibration setting and its picture. The tests cover the first state, the setting kept across
 * two games on one data folder, and two slides that overlap.
 */
using Vantrip.Engine.Rendering;
using Vantrip.Engine.Core;
using Vantrip.Engine.UI;
using Vantrip.Game.Runner.Menus;
using Vantrip.Game.Shell;
using Vantrip.Game.Tests.Runner.Course;
using Vantrip.Game.Tests.Shell;

namespace Vantrip.Game.Tests.Runner.Menus;

public class ShockSettingTests
{
    private static ShockSetting Settings(CourseGame g) => g.Main!.GetComponentInChildren<ShockSetting>()!;

    private static Sprite? Picture(ShockSetting s) => s.shockBtn!.GetComponent<Image>()!.sprite;

    [Fact]
    public void FirstRun_ShowsVibrationOnAndKeepsTheToggleFoldedIn()
    {
        using var g = new CourseGame(level: 4);
        g.Frames(1);
        ShockSetting s = Settings(g);
        Assert.Same(s.shockImages[1], Picture(s));
        // Assert.Same also passes when both sides are null, so this makes sure there is a picture
        // at all.
        Assert.NotNull(s.shockImages[1]);
        Assert.False(s.shockBtn!.gameObject.activeSelf);
        // Folded in means hidden and lying exactly on the settings button, where the slide out
        // begins.
        Assert.Equal(s.transform.position, s.shockBtn.transform.position);
    }

    [Fact]
    public void Toggle_SwitchedOffSurvivesARestart()
    {
        // The folder is declared outside both games so that it outlives them. The first game is
        // disposed at the end of its block, before the second one opens the same data.
        using var dir = new TempDataFolder();
        using (var g = new CourseGame(level: 4, dataFolder: dir.Path))
        {
            g.Frames(1);
            ShockSetting s = Settings(g);
            g.Tap(s.gameObject);
            // The slide lasts 30 frames; one more makes sure it has reached its target before the
            // toggle is tapped.
            g.Frames(31);
            Assert.True(s.shockBtn!.gameObject.activeSelf);
            Assert.Equal(s.shockTargetPos, s.shockBtn.transform.position);
            g.Tap(s.shockBtn.gameObject);
            Assert.False(GameVibration.Instance!.IsVibration);
            Assert.Same(s.shockImages[0], Picture(s));
            // Neither tap started the level.
            Assert.True(g.Main!.startGroup!.activeSelf);
        }
        using (var g = new CourseGame(level: 4, dataFolder: dir.Path))
        {
            g.Frames(1);
            ShockSetting s = Settings(g);
            Assert.Same(s.shockImages[0], Picture(s));
        }
    }

    [Fact]
    public void SecondTapMidSlide_StartsTheOtherSlideAndTheLaterOneDecides()
    {
        using var g = new CourseGame(level: 4);
        g.Frames(1);
        ShockSetting s = Settings(g);
        s.ShowShockButton();
        g.Frames(15);
        s.ShowShockButton();
        // The direction flag turns at the tap, not when a slide ends, so it already stands for the
        // second slide here.
        Assert.False(s.shockHide);
        g.Frames(16); // the first slide ends: the toggle is shown
        Assert.True(s.shockBtn!.gameObject.activeSelf);
        g.Frames(16); // the second ends at the settings button: hidden
        Assert.False(s.shockBtn.gameObject.activeSelf);
        Assert.Equal(s.transform.position, s.shockBtn.transform.position);
    }
}
