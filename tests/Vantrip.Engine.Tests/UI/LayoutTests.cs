using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.UI;

namespace Vantrip.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>Screen rectangle (top-left origin) as (left, top, right, bottom).</summary>
    private static Vector4 ScreenBox(UiScene ui, RectTransform rt)
    {
        Rect b = EventSystem.WorldBounds(rt);
        return new Vector4(b.xMin, ui.Game.ScreenHeight - b.yMax, b.xMax, ui.Game.ScreenHeight - b.yMin);
    }

    private static void Near(Vector4 expected, Vector4 actual)
    {
        Assert.True(Vector4.Distance(expected, actual) < 0.05f, $"expected {expected}, got {actual}");
    }

    [Theory]
    // At the reference size one canvas unit is one pixel; at half size, half a pixel.
    [InlineData(1080, 1920, 1f)]
    [InlineData(540, 960, 0.5f)]
    public void AnchoredRectanglesFollowTheWindowOfTheReferenceShape(int width, int height, float s)
    {
        using var ui = new UiScene(width, height);
        // A 200×100 button 40 units in from the top-right corner.
        RectTransform corner = UiFactory.CreateRect("Corner", ui.Root);
        UiFactory.Place(corner, new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(200f, 100f));
        // A panel filling the screen less 60 units on every side, with a child centred 100 units above its middle.
        RectTransform panel = UiFactory.CreateStretched("Panel", ui.Root, 60f);
        RectTransform child = UiFactory.CreateRect("Child", panel.transform, new Vector2(0f, 100f), new Vector2(300f, 80f));
        ui.Game.Tick(1f / 60f);

        Near(new Vector4(width - 240 * s, 40 * s, width - 40 * s, 140 * s), ScreenBox(ui, corner));
        Near(new Vector4(60 * s, 60 * s, width - 60 * s, height - 60 * s), ScreenBox(ui, panel));
        float cx = width / 2f, cy = height / 2f - 100 * s;
        Near(new Vector4(cx - 150 * s, cy - 40 * s, cx + 150 * s, cy + 40 * s), ScreenBox(ui, child));
        Assert.Equal(new Vector2(width / s - 120f, height / s - 120f), panel.rect.size);
    }

    [Fact]
    public void ResizingTheWindowKeepsAnchoredPositionsAndMovesTheRectangles()
    {
        using var ui = new UiScene(540, 960);
        RectTransform bottomLeft = UiFactory.CreateRect("BL", ui.Root);
        UiFactory.Place(bottomLeft, Vector2.Zero, new Vector2(50f, 50f), new Vector2(100f, 100f));
        ui.Game.Tick(1f / 60f);
        Near(new Vector4(25, 960 - 75, 75, 960 - 25), ScreenBox(ui, bottomLeft));

        // A wider window: the factor blends width and height (0.5 match), the corner stays a corner.
        ui.Game.ScreenWidth = 1080;
        ui.Game.ScreenHeight = 960;
        ui.Game.Tick(1f / 60f);
        float s = ui.Canvas.scaleFactor;
        Assert.Equal(MathF.Sqrt(1f * 0.5f), s, 4);
        Assert.Equal(new Vector2(50f, 50f), bottomLeft.anchoredPosition);
        Near(new Vector4(50 * s, 960 - 150 * s, 150 * s, 960 - 50 * s), ScreenBox(ui, bottomLeft));
    }

    [Fact]
    public void MovingTheTransformDirectlyIsTakenBackAsTheAnchoredPosition()
    {
        using var ui = new UiScene(1080, 1920);
        RectTransform a = UiFactory.CreateRect("A", ui.Root, new Vector2(10f, 20f), new Vector2(50f, 50f));
        RectTransform b = UiFactory.CreateRect("B", ui.Root, new Vector2(-300f, 400f), new Vector2(50f, 50f));
        ui.Game.Tick(1f / 60f);

        // What a settings toggle does: jump to another widget's world position, then slide back.
        Vector3 home = a.transform.position;
        a.transform.position = b.transform.position;
        ui.Game.Tick(1f / 60f);
        Assert.Equal(new Vector2(-300f, 400f), a.anchoredPosition);
        a.transform.position = home;
        Assert.Equal(new Vector2(10f, 20f), a.anchoredPosition);
    }

    [Fact]
    public void ChildrenFollowAParentThatIsResizedScaledAndTurned()
    {
        using var ui = new UiScene(1080, 1920);
        RectTransform parent = UiFactory.CreateRect("Parent", ui.Root, Vector2.Zero, new Vector2(400f, 200f));
        RectTransform topRight = UiFactory.CreateRect("TR", parent.transform);
        UiFactory.Place(topRight, Vector2.One, Vector2.Zero, new Vector2(20f, 20f));

        parent.sizeDelta = new Vector2(600f, 200f);
        Assert.Equal(new Vector3(540f + 300f, 960f + 100f, 0f), topRight.transform.position);

        parent.transform.localScale = new Vector3(2f, 2f, 1f);
        parent.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        Vector3 p = topRight.transform.position;
        // Turned a quarter counter-clockwise (y up): the top-right corner goes to the upper left.
        Assert.Equal(540f - 200f, p.X, 3);
        Assert.Equal(960f + 600f, p.Y, 3);
    }
}
