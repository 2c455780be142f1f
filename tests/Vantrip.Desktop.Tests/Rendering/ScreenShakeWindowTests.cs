/*
 * Measures on captured frames that a haptic preset moves the world by the service's ShakeOffset
 * while the interface keeps its place. A red box stands for the world and a blue bar for the
 * interface; Boxes finds the pixel rectangle of each by colour, before and after the preset is
 * played. Find scans the whole picture, so nothing else in the scene may match those two colours.
 */
using System.Numerics;
using Raylib_cs;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Rendering;
using Vantrip.Engine.UI;
using Vantrip.Game.Services.Haptics;
using EColor = Vantrip.Engine.Rendering.Color;
using Image = Raylib_cs.Image;

namespace Vantrip.Desktop.Tests.Rendering;

[Collection(DisplayCollection.Name)]
public sealed class ScreenShakeWindowTests
{
    [DisplayFact]
    public void AVibrationShakesTheDrawnWorldByItsOffsetAndLeavesTheInterfaceStill()
    {
        using TestWindow window = TestWindow.Open(withInterface: true);
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false });
        using var _ = game.Enter();
        game.ScreenWidth = 270;
        game.ScreenHeight = 480;
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().clearFlags = CameraClearFlags.SolidColor;
        cam.transform.position = new Vector3(0f, 1.5f, -6f);
        cam.transform.LookAt(new Vector3(0f, 0.5f, 0f));
        new GameObject("Sun").AddComponent<Light>().transform.rotation = QuaternionEx.Euler(50f, -30f, 0f);
        // Unlit keeps the box's red within the limits that Boxes looks for, whatever the sun does.
        Primitives.Create(PrimitiveType.Cube, "Box", null, EColor.red).GetComponent<MeshRenderer>()!.sharedMaterial.shader = "Unlit";
        Canvas canvas = UiFactory.CreateCanvas("Interface");
        UiFactory.CreateImage("Bar", canvas.transform, null, new Vector2(0f, -700f), new Vector2(600f, 200f), EColor.blue);
        HapticsService haptics = game.GetSystem<HapticsService>();
        window.Run(game, 3);

        (RectInt box, RectInt bar) still = Boxes(window.RunAndCapture(game));
        // Played right before the capture, so the captured frame already carries the shake.
        haptics.PlayPreset(HapticPreset.HeavyImpact);
        (RectInt box, RectInt bar) shaken = Boxes(window.RunAndCapture(game));

        // Read before another frame runs, so that it is the offset the captured frame was drawn
        // with.
        Vector2 offset = haptics.ShakeOffset;
        Assert.True(offset.Length() > 3f, $"the shake is big enough to see ({offset})");
        // Rectangles sit on whole pixels while the offset has fractions: an offset of 3.6 may show
        // as a move of 4, leaving 0.4, so one pixel either way is allowed.
        Assert.InRange(shaken.box.x - still.box.x - offset.X, -1f, 1f);
        Assert.InRange(shaken.box.y - still.box.y - offset.Y, -1f, 1f);
        // Compared exactly, with no tolerance: the bar may not move or change size by even one
        // pixel.
        Assert.Equal(still.bar, shaken.bar);
    }

    /// <summary>The screen rectangles of the red box (the world) and the blue bar (the interface).</summary>
    private static (RectInt box, RectInt bar) Boxes(Image shot)
    {
        try
        {
            return (Find(shot, c => c.R > 150 && c.G < 60 && c.B < 60), Find(shot, c => c.B > 200 && c.R < 40 && c.G < 40));
        }
        finally
        {
            Raylib.UnloadImage(shot);
        }
    }

    /// <summary>
    /// Gives the smallest rectangle around the matching pixels, and fails the test when there are
    /// none.
    /// </summary>
    private static RectInt Find(Image img, Func<Raylib_cs.Color, bool> match)
    {
        // The bounds start inside out, so the first match sets all four, and x1 stays -1 when
        // nothing matches.
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
            {
                if (!match(Raylib.GetImageColor(img, x, y))) continue;
                x0 = Math.Min(x0, x);
                y0 = Math.Min(y0, y);
                x1 = Math.Max(x1, x);
                y1 = Math.Max(y1, y);
            }
        Assert.True(x1 >= 0, "the thing is on the screen");
        // Both ends are included, hence the + 1: columns 10 to 14 make a width of 5.
        return new RectInt(x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }
}
