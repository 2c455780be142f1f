/*
 * Checks how an image's fill amount is limited and which shape FillGeometry builds for it. Build
 * writes the polygon's points, in a unit square with y upwards, into a buffer supplied by the
 * caller and returns how many it wrote; only that many may be read. The tests judge the shape by
 * its area, by the direction of its last point and by the side of the square it lies on.
 */
using System.Numerics;
using Vantrip.Engine.UI;

namespace Vantrip.Engine.Tests.UI;

public class FillTests
{
    /// <summary>
    /// NaN has its own row because it fails every ordering comparison, so an ordinary clamp would
    /// let it through; here it must become 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.37f, 0.37f)]
    [InlineData(1f, 1f)]
    [InlineData(1.2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountIsClampedToZeroToOne(float set, float expected)
    {
        using var ui = new UiScene();
        Image bar = UiFactory.CreateImage("Bar", ui.Root, null, Vector2.Zero, new Vector2(400f, 40f));
        bar.fillAmount = set;
        Assert.Equal(expected, bar.fillAmount);
    }

    /// <summary>
    /// Radial rows use only quarters, halves and the whole, where symmetry makes area equal amount.
    /// In between they differ: a tenth of a turn from the top covers about 0.091 of the square.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.3f, true)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.3f, true)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.75f, true)]
    [InlineData(FillMethod.Radial360, FillOrigin.RadialTop, 0.25f, true)]
    [InlineData(FillMethod.Radial360, FillOrigin.RadialTop, 0.5f, false)]
    [InlineData(FillMethod.Radial360, FillOrigin.RadialBottom, 0.75f, true)]
    [InlineData(FillMethod.Radial360, FillOrigin.RadialLeft, 1f, true)]
    public void TheFilledShapeCoversTheFillAmountOfTheRectangle(FillMethod method, int origin, float amount, bool clockwise)
    {
        Span<Vector2> pts = stackalloc Vector2[FillGeometry.MaxPoints];
        int n = FillGeometry.Build(method, origin, amount, clockwise, pts);
        Assert.Equal(amount, FillGeometry.Area(pts, n), 4);
        for (int i = 0; i < n; i++)
            Assert.True(pts[i].X is >= 0f and <= 1f && pts[i].Y is >= 0f and <= 1f, $"point {pts[i]} outside the rectangle");
    }

    /// <summary>
    /// Angles run counter-clockwise from the right, so top is 90 and bottom 270. Clockwise fills
    /// subtract: a tenth from the top ends at 90 - 36 = 54.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.RadialTop, 0.1f, true, 90f - 36f)]
    [InlineData(FillOrigin.RadialTop, 0.1f, false, 90f + 36f)]
    [InlineData(FillOrigin.RadialRight, 0.6f, false, 216f)]
    [InlineData(FillOrigin.RadialBottom, 0.99f, true, 270f - 356.4f)]
    public void ARadialFillEndsAtTheAngleOfItsAmount(int origin, float amount, bool clockwise, float endDegrees)
    {
        // A ring counts time evenly: the slice's edge turns by the fill amount of a full turn.
        Span<Vector2> pts = stackalloc Vector2[FillGeometry.MaxPoints];
        int n = FillGeometry.Build(FillMethod.Radial360, origin, amount, clockwise, pts);
        // The last point written lies on the slice's moving edge, so its offset from the centre
        // gives the angle reached.
        Vector2 edge = pts[n - 1] - new Vector2(0.5f, 0.5f);
        float expected = endDegrees * MathF.PI / 180f;
        // Dividing by the length leaves only the direction, since the distance to the square's
        // border varies with the angle. Comparing cosine and sine also avoids wrap-around, as
        // -86.4 and 273.6 degrees give the same pair.
        Assert.Equal(MathF.Cos(expected), edge.X / edge.Length(), 4);
        Assert.Equal(MathF.Sin(expected), edge.Y / edge.Length(), 4);
    }

    [Fact]
    public void FillsGrowFromTheirOrigin()
    {
        // One buffer serves all the builds below, so each loop must stop at its own n or it would
        // read points left by an earlier build.
        Span<Vector2> pts = stackalloc Vector2[FillGeometry.MaxPoints];

        // A quarter of a ring from the top, clockwise, is the upper-right quarter.
        int n = FillGeometry.Build(FillMethod.Radial360, FillOrigin.RadialTop, 0.25f, true, pts);
        for (int i = 0; i < n; i++) Assert.True(pts[i].X >= 0.5f - 1e-5f && pts[i].Y >= 0.5f - 1e-5f, $"{pts[i]}");
        // Counter-clockwise it is the upper-left quarter.
        n = FillGeometry.Build(FillMethod.Radial360, FillOrigin.RadialTop, 0.25f, false, pts);
        for (int i = 0; i < n; i++) Assert.True(pts[i].X <= 0.5f + 1e-5f && pts[i].Y >= 0.5f - 1e-5f, $"{pts[i]}");
        // A bar filled from the right covers the right end.
        n = FillGeometry.Build(FillMethod.Horizontal, FillOrigin.Right, 0.2f, true, pts);
        for (int i = 0; i < n; i++) Assert.True(pts[i].X >= 0.8f - 1e-5f, $"{pts[i]}");
        // An empty fill yields no points at all, not a polygon of zero area.
        Assert.Equal(0, FillGeometry.Build(FillMethod.Radial360, FillOrigin.RadialTop, 0f, true, pts));
    }
}
