/*
 * Draws a single huge letter "I" with a red outline on a black background and reads one row of the
 * screen to see fill, outline and background in turn. The scene is built first, then a window and
 * a painter attached to its renderer draw three frames. The painter is created here and not by
 * TestWindow.Open, so that its draw count can be read at the end.
 */
using System.Numerics;
using Raylib_cs;
using Vantrip.Desktop.Tests.Rendering;
using Vantrip.Desktop.UI;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Engine.UI;
using EngineColor = Vantrip.Engine.Rendering.Color;
using UiText = Vantrip.Engine.UI.Text;

namespace Vantrip.Desktop.Tests.UI;

[Collection(DisplayCollection.Name)]
public sealed class TextOutlineWindowTests
{
    [DisplayFact]
    public void OutlinedTextShowsItsFillInsideAndABandOfOutlineColourAroundItInOneDraw()
    {
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false });
        using GameRuntime.EnterScope _ = game.Enter();
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().clearFlags = CameraClearFlags.SolidColor;
        cam.GetComponent<Camera>()!.backgroundColor = EngineColor.black;
        Canvas canvas = UiFactory.CreateCanvas("Canvas");
        UiText t = UiFactory.CreateText("Label", canvas.transform, "I", 600, new Vector2(0f, 0f), new Vector2(800f, 800f));
        t.color = EngineColor.white;
        t.outline = true;
        t.outlineColor = new EngineColor(1f, 0f, 0f);
        // The canvas is 1080 units wide and the window 540 pixels, so 40 units come out as 20
        // pixels.
        t.outlineWidth = 40f;
        t.shadow = false;

        using var window = TestWindow.Open(540, 960);
        using var painter = new UiPainter();
        painter.AttachTo(window.Renderer);
        window.Run(game, 3);
        Raylib_cs.Image shot = Raylib.LoadImageFromScreen();
        try
        {
            // Along the middle row: black, then red (outline), then white (the letter's stem), then red, then black.
            int y = shot.Height / 2, firstWhite = -1, lastRedBefore = -1;
            // Walks in from the left and stops at the first white pixel, so the last red one seen
            // is the outline's inner edge on that side. Blended edge pixels match neither test,
            // which is why a gap of up to 3 is accepted below.
            for (int x = 0; x < shot.Width; x++)
            {
                Raylib_cs.Color c = Raylib.GetImageColor(shot, x, y);
                if (c.R > 220 && c.G > 220 && c.B > 220) { firstWhite = x; break; }
                if (c.R > 200 && c.G < 60 && c.B < 60) lastRedBefore = x;
            }
            Assert.True(firstWhite > 0, "the letter's fill is drawn");
            Assert.True(lastRedBefore > 0 && firstWhite - lastRedBefore <= 3, $"the outline hugs the letter (red at {lastRedBefore}, white at {firstWhite})");
            // Ten pixels out from the fill is the middle of a 20-pixel band, clear of the blended
            // pixels at both edges.
            Raylib_cs.Color band = Raylib.GetImageColor(shot, firstWhite - 10, y);
            Assert.True(band.R > 200 && band.G < 60, "the outline is as thick as asked (20 window pixels)");
            Raylib_cs.Color far = Raylib.GetImageColor(shot, 10, y);
            Assert.True(far.R < 30 && far.G < 30 && far.B < 30, "and stops short of the rest of the screen");
            // Drawing the outline as extra offset copies of the letter would still pass the colour
            // checks, so the number of draws is checked too.
            Assert.True(painter.DrawCalls <= 2, $"one glyph quad carries fill and outline (draws: {painter.DrawCalls})");
        }
        finally
        {
            Raylib.UnloadImage(shot);
        }
    }
}
