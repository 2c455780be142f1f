/*
 * Checks the conversion between pointer positions, in window pixels from the top left with y down,
 * and canvas positions, in reference units from the centre with y up. One test goes the whole way
 * round, from pointer to placed widget to drawn position; the others check exact values and
 * compare the result with the canvas rectangle's own local point.
 */
using System.Numerics;
using Vantrip.Engine.UI;

namespace Vantrip.Engine.Tests.UI;

public class PointerSpaceTests
{
    /// <summary>
    /// The points include the top-left corner and the last pixel of the opposite one, and one
    /// window is wider than tall. A flipped y would miss at any point off the middle row.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 100f, 200f)]
    [InlineData(540, 960, 0f, 0f)]
    [InlineData(540, 960, 539f, 959f)]
    [InlineData(1080, 1920, 700f, 1500f)]
    [InlineData(960, 540, 50f, 500f)]
    public void AKnobPlacedAtThePointerLandsUnderThePointerNotMirrored(int width, int height, float x, float y)
    {
        using var ui = new UiScene(width, height);
        var pointer = new Vector2(x, y);
        RectTransform knob = UiFactory.CreateRect("Knob", ui.Root, Vector2.Zero, new Vector2(40f, 40f));

        // Placed before the canvas's first layout, as a widget made this frame would be.
        knob.anchoredPosition = RectTransformUtility.PointerToCanvas(ui.Canvas, pointer);
        ui.Game.Tick(1f / 60f);

        Vector2 drawn = ui.ScreenCentre(knob);
        Assert.Equal(x, drawn.X, 2);
        Assert.Equal(y, drawn.Y, 2);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(knob, pointer));
    }

    [Fact]
    public void CanvasSpaceIsReferenceUnitsFromTheCentreWithYUp()
    {
        using var ui = new UiScene(540, 960);
        // Half-size window: one window pixel is two canvas units; the top-left corner is up and to the left.
        Assert.Equal(new Vector2(-540f, 960f), RectTransformUtility.PointerToCanvas(ui.Canvas, Vector2.Zero));
        Assert.Equal(new Vector2(0f, 0f), RectTransformUtility.PointerToCanvas(ui.Canvas, new Vector2(270f, 480f)));
        // From the centre (270, 480): (100 - 270) × 2 = -340 and (480 - 200) × 2 = 560.
        Assert.Equal(new Vector2(-340f, 560f), RectTransformUtility.PointerToCanvas(ui.Canvas, new Vector2(100f, 200f)));
        Assert.Equal(new Vector2(100f, 200f), RectTransformUtility.CanvasToPointer(ui.Canvas, new Vector2(-340f, 560f)));
    }

    [Fact]
    public void TheConversionAgreesWithTheLocalPointOfTheCanvasRectangle()
    {
        using var ui = new UiScene(540, 960);
        ui.Game.Tick(1f / 60f);
        var pointer = new Vector2(420f, 130f);
        // Both routes should give (300, 700): (420 - 270) × 2 and (480 - 130) × 2.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(ui.Canvas.rectTransform, pointer, out Vector2 local));
        Vector2 canvas = RectTransformUtility.PointerToCanvas(ui.Canvas, pointer);
        Assert.Equal(local.X, canvas.X, 2);
        Assert.Equal(local.Y, canvas.Y, 2);
    }
}
