/*
 * Checks the force and distance upgrade buttons: their texts and prices, which of three looks they
 * take, and what a tap or a watched ad does to the saved profile. Each test creates a CourseGame
 * first, sets Saved.Coin after that where it matters, and finds its button by style through
 * Button. Shows then compares the parts of the button with one expected look.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.UI;
using Vantrip.Game.Runner.Menus;
using Vantrip.Game.Shell;
using Vantrip.Game.Tests.Runner.Course;
using static Vantrip.Game.Tests.Runner.Menus.MenuTesting;

namespace Vantrip.Game.Tests.Runner.Menus;

public class UpGradeTests
{
    private static UpGrade Button(CourseGame g, UpGrade.UpStyle style)
    {
        foreach (UpGrade b in g.Main!.GetComponentsInChildren<UpGrade>())
            if (b.upStyle == style) return b;
        throw new InvalidOperationException($"no {style} button");
    }

    /// <summary>
    /// Live can be bought with coins, AdBadge is paid for with an ad, and Grey can be had neither
    /// way. The enum is private, so the public theory below must take its look as a string and
    /// parse it.
    /// </summary>
    private enum Look { Live, AdBadge, Grey }

    /// <summary>
    /// AdBadge swaps the coin for the badge. Grey keeps the coin but hides the text and puts the
    /// gray material on the gradation images, which carry no material in the other two looks.
    /// </summary>
    private static void Shows(UpGrade b, Look look)
    {
        Assert.Equal(look == Look.AdBadge, b.adsObject!.activeSelf);
        Assert.Equal(look != Look.AdBadge, b.coinObject!.activeSelf);
        Assert.Equal(look != Look.Grey, b.upgradeText!.activeSelf);
        foreach (Image image in b.gradations) Assert.Equal(look == Look.Grey ? b.gray : null, image.material);
    }

    [Fact]
    public void NewProfile_PricesAre75And100AndTheRunwayReachesX5Point2()
    {
        using var g = new CourseGame(level: 4);
        g.Frames(1);
        UpGrade force = Button(g, UpGrade.UpStyle.Butt), distance = Button(g, UpGrade.UpStyle.Distance);
        Assert.Equal("75", force.coinNum!.text);
        Assert.Equal("100", distance.coinNum!.text);
        Assert.Equal("LEVEL 1", force.levelNum!.text);
        Assert.Equal("DISTANCE X5.2", distance.title!.text);
        Assert.Equal("POWER", force.title!.text);
        Assert.Equal(1f, force.gray!.GetFloat(UiMaterial.GrayScaleProperty));
        Assert.Equal(2, force.gradations.Count);
    }

    /// <summary>
    /// The first force upgrade costs 75, and exactly 75 is enough. An ad matters only when coins
    /// are short: 74 gives the badge if one is ready and grey if not.
    /// </summary>
    [Theory]
    [InlineData(75, true, "Live")]
    [InlineData(74, true, "AdBadge")]
    [InlineData(74, false, "Grey")]
    [InlineData(75, false, "Live")]
    public void Look_FollowsTheCoinsAndWhetherAnAdIsReady(int coins, bool ads, string look)
    {
        using CourseGame g = ads ? WithAds() : new CourseGame(level: 4);
        Saved.Coin = coins;
        g.Frames(1);
        Shows(Button(g, UpGrade.UpStyle.Butt), Enum.Parse<Look>(look));
    }

    [Fact]
    public void Look_ChangesOnTheFrameTheCoinsChange()
    {
        using var g = new CourseGame(level: 4);
        UpGrade force = Button(g, UpGrade.UpStyle.Butt);
        g.Frames(1);
        Shows(force, Look.Grey);
        // No frame runs before the next check, so setting the coins must itself refresh the
        // button.
        Saved.Coin = 80;
        Shows(force, Look.Live);
    }

    [Fact]
    public void DistancePurchase_RaisesTheLevelAndPriceAndReachesX6()
    {
        using var g = new CourseGame(level: 4);
        // 130 less the price of 100 leaves 30, short of the next price of 150, so without an ad
        // service the button ends up grey.
        Saved.Coin = 130;
        g.Frames(1);
        UpGrade distance = Button(g, UpGrade.UpStyle.Distance);
        g.Tap(distance.upBtn!.gameObject);
        Assert.Equal(30, Saved.Coin);
        Assert.Equal(2, Saved.Distance);
        Assert.Equal("LEVEL 2", distance.levelNum!.text);
        Assert.Equal("150", distance.coinNum!.text);
        Assert.Equal("DISTANCE X6", distance.title!.text);
        Assert.Equal(6f, GameFormula.GetDistance(0));
        // The tap bought the upgrade and nothing else: the level has not started.
        Assert.True(g.Main!.startGroup!.activeSelf);
        Assert.False(g.TheGirl.isStart);
        Shows(distance, Look.Grey);
    }

    [Fact]
    public void AdUpgrade_IsFreeAndLeavesTheCoins()
    {
        using CourseGame g = WithAds();
        Saved.Coin = 10;
        g.Frames(1);
        UpGrade force = Button(g, UpGrade.UpStyle.Butt);
        g.Tap(force.upBtn!.gameObject);
        g.WatchAd();
        Assert.Equal(2, Saved.Force);
        Assert.Equal(10, Saved.Coin);
        Assert.Equal("LEVEL 2", force.levelNum!.text);
        Assert.Equal("100", force.coinNum!.text);
    }

    [Fact]
    public void ShortOfCoinsWithoutAnAdService_NothingHappens()
    {
        using var g = new CourseGame(level: 4);
        Saved.Coin = 10;
        UpGrade force = Button(g, UpGrade.UpStyle.Butt);
        // The handler is called directly, and the five frames give a delayed upgrade time to show
        // itself.
        force.OnUpButton();
        g.Frames(5);
        Assert.Equal(1, Saved.Force);
        Assert.Equal(10, Saved.Coin);
    }
}
