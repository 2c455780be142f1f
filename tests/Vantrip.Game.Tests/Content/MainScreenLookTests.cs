/*
 * Measures widgets of the running main screen in window pixels, with Y growing upward from the
 * bottom. Widget finds a part by name under MainUI and Corners turns it into a minimum and maximum
 * point, which the tests compare with the banner's height or with the gauge's bar.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.UI;
using Vantrip.Game.Tests.Runner.Course;

namespace Vantrip.Game.Tests.Content;

/// <summary>Where the runner's main screen puts its parts, on the 540 × 960 window.</summary>
public class MainScreenLookTests
{
    // The banner strip along the bottom is 170 units of the 1920-unit-high laid-out screen.
    private const float BannerShare = 170f / 1920f;

    [Fact]
    public void TheStartScreensTapHintAndGymButtonStandAboveTheBanner()
    {
        using var g = new CourseGame(level: 7);
        // On a 960-pixel-high window this is 960 × 170 / 1920 = 85 pixels.
        float bannerTop = g.Game.ScreenHeight * BannerShare;
        foreach (string name in new[] { "Hand", "FitnessButton" })
        {
            (Vector2 min, _) = Corners(Widget(name));
            Assert.True(min.Y > bannerTop, $"{name} reaches down to {min.Y:0} px, the banner's top is at {bannerTop:0} px");
        }
    }

    [Fact]
    public void TheWeightGaugesKnobSitsOnItsBarAllTheWayAlong()
    {
        using var g = new CourseGame(level: 1);
        g.Start();
        (Vector2 barMin, Vector2 barMax) = Corners(Widget("Back"));
        RectTransform knob = Widget("MarkTip");
        for (int frame = 0; frame < 240; frame++)
        {
            // The weight climbs from 2 to 2 + 239 × 0.125 = 31.875, one step a frame, so the knob
            // is checked along the way and not only at the ends.
            g.Body.Weight = 2f + frame * 0.125f;
            g.Frames(1);
            (Vector2 min, Vector2 max) = Corners(knob);
            Vector2 mid = (min + max) * 0.5f;
            Assert.InRange(mid.Y, barMin.Y, barMax.Y);
            // One pixel of slack at each end; the height check above allows none.
            Assert.InRange(mid.X, barMin.X - 1f, barMax.X + 1f);
        }
    }

    /// <summary>
    /// Other screens may hold a widget of the same name, so a match must also sit below MainUI.
    /// Throwing names the missing widget instead of failing later on a null.
    /// </summary>
    private static RectTransform Widget(string name)
    {
        foreach (RectTransform rt in EngineObject.FindObjectsOfType<RectTransform>())
            if (rt.gameObject.name == name && rt.transform.parent?.name is not null && IsOnMainScreen(rt)) return rt;
        throw new InvalidOperationException($"no {name} on the main screen");
    }

    private static bool IsOnMainScreen(RectTransform rt)
    {
        // Starts at the widget itself and climbs to the root.
        for (Transform? t = rt.transform; t is not null; t = t.parent)
            if (t.name == "MainUI") return true;
        return false;
    }

    private static (Vector2 Min, Vector2 Max) Corners(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        // Corners 0 and 2 are diagonal opposites, bottom left and top right, which is enough for a
        // rectangle that is not rotated.
        return (new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }
}
