/*
 * Checks the swinging power bar of the run-up: which power an angle reads as, what a tap or the
 * jump point does to it, and how it flashes, hides and is armed again. Apart from the pure angle
 * table, the tests let the girl run until the bar is shown, and several then use Hold to pin the
 * needle so that the chosen segment does not depend on timing.
 */
using Vantrip.Engine.UI;
using Vantrip.Game.Runner.Finale;
using Vantrip.Game.Runner.Menus;

namespace Vantrip.Game.Tests.Runner.Finale;

public class PowerBatTests
{
    // Holds the needle still at an angle (as if it were swinging past it right now).
    private static void Hold(PowerBat bar, float angle)
    {
        bar.angleSpeed = 0f;
        bar.angle = angle;
    }

    /// <summary>
    /// Thirteen segments of six degrees, the middle one centred on -0.3: each step away costs one
    /// power, so 11.7 is two steps out and reads 5, while 35.7 and -36.3 are both six steps out and
    /// read 1.
    /// </summary>
    [Theory]
    [InlineData(35.7f, 1)]
    [InlineData(11.7f, 5)]
    [InlineData(5.7f, 6)]
    [InlineData(-0.3f, 7)]
    [InlineData(-6.3f, 6)]
    [InlineData(-36.3f, 1)]
    public void TheSegmentsReadOneToSevenToOneFromTheRight(float angle, int power) =>
        Assert.Equal(power, PowerBat.PowerAt(angle, 13));

    [Theory]
    [InlineData(-0.3f, 7, true)]
    [InlineData(5.7f, 6, true)]
    [InlineData(11.7f, 5, false)]
    public void ATapStopsTheBarOnTheSegmentUnderTheNeedle(float angle, int power, bool praised)
    {
        using var g = new FinaleGame();
        g.RunToTheRunUp();
        PowerBat bar = g.Bar;
        Hold(bar, angle);
        g.Frames(2);
        Assert.Equal("x" + power, bar.powerText!.text);
        g.Tap();

        Assert.True(bar.isPress);
        Assert.Equal(power, bar.Power);
        Assert.Equal(power, g.Course.TheGirl.power);
        Assert.Same(bar.images[PowerBat.SegmentAt(angle)], bar.target);
        Assert.Same(bar.flash, bar.target!.material);
        Assert.Equal(1f, g.Game.Time.timeScale);
        var praise = (Compliment)bar.compliment!;
        Assert.Equal(praised, praise.gameObject.activeSelf);
        if (praised) Assert.Contains(praise.txt!.text, power == 7 ? ["PREFECT!", "OUTSTANDUNG"] : new[] { "FANTASTIC" });

        // It flashes for a second and hides itself a quarter of a second later.
        g.Frames(60 + 10);
        Assert.True(bar.gameObject.activeSelf);
        g.Frames(20);
        Assert.False(bar.gameObject.activeSelf);
    }

    /// <summary>
    /// After 420 frames untouched the bar still swings, and it must stop within the next 90, so
    /// between 7 and 8.5 seconds after it appeared.
    /// </summary>
    [Fact]
    public void WithoutATapTheBarStopsItselfAtTheJumpPoint()
    {
        using var g = new FinaleGame();
        g.RunToTheRunUp();
        PowerBat bar = g.Bar;
        g.Frames(60 * 7);
        Assert.False(bar.isPress);
        int frames = g.RunUntil(() => bar.isPress, 120);
        Assert.True(bar.AutoPress);
        Assert.Equal(1f, g.Game.Time.timeScale);
        Assert.Equal(PowerBat.PowerAt(bar.angle, 13), bar.Power);
        Assert.InRange(frames, 1, 90);
    }

    [Fact]
    public void ANeedlePastTheLastSegmentKeepsTheLastPower()
    {
        using var g = new FinaleGame();
        g.RunToTheRunUp();
        PowerBat bar = g.Bar;
        // The centre is chosen first, so there is a power and a segment to keep; -41 then lies
        // 40.7 degrees away, past the last segment's centre at 36.
        Hold(bar, -0.3f);
        g.Frames(2);
        Image centre = bar.target!;
        Hold(bar, -41f);
        g.Frames(3);
        Assert.Equal(7, bar.Power);
        Assert.Same(centre, bar.target);
    }

    [Fact]
    public void AnAutoPressWithNoSegmentEverUnderTheNeedleStopsTheBarSafely()
    {
        using var g = new FinaleGame();
        g.RunToTheRunUp();
        PowerBat bar = g.Bar;
        // Cleared by hand so that the stop has no segment to flash; the bar must still close
        // itself within 90 frames.
        bar.target = null;
        Hold(bar, -41f);
        bar.AutoPress = true;
        g.Frames(2);
        Assert.True(bar.isPress);
        Assert.Null(bar.target);
        Assert.Equal(7, bar.Power);
        g.Frames(90);
        Assert.False(bar.gameObject.activeSelf);
    }

    [Fact]
    public void TheRunUpPlaysAtAQuarterSpeedWhileTheNeedleSwingsAtFullSpeed()
    {
        using var g = new FinaleGame();
        g.RunToTheRunUp();
        g.Frames(2);
        PowerBat bar = g.Bar;
        // Wide limits keep the needle from turning round within the measured second, so the
        // difference of the two angles is the whole way it went.
        bar.maxAngle = 1000f;
        bar.minAngle = -1000f;
        float angle = bar.angle, z = g.Course.Position.Z;
        g.Frames(60);
        Assert.Equal(0.25f, g.Game.Time.timeScale);
        // A second of real time: the needle moves by half its speed in degrees, the girl by an eighth of her run.
        Assert.Equal(bar.angleSpeed * 0.5f, MathF.Abs(bar.angle - angle), 1);
        Assert.Equal(12f / 8f, g.Course.Position.Z - z, 1);
    }

    [Fact]
    public void ShownAgainTheBarIsReArmed()
    {
        using var g = new FinaleGame();
        g.RunToTheRunUp();
        PowerBat bar = g.Bar;
        g.Tap();
        Assert.True(bar.isPress);
        Image chosen = bar.target!;
        g.Frames(100);
        // A bar shown with AutoPress still set would stop itself at once and not look re-armed.
        bar.AutoPress = false;
        bar.gameObject.SetActive(true);
        g.Frames(1);
        Assert.False(bar.isPress);
        Assert.False(bar.active);
        Assert.Null(chosen.material);
        Assert.Equal(2f, bar.flash!.GetFloat(UiMaterial.GrayScaleProperty));
    }
}
