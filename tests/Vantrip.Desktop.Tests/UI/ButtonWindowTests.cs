/*
 * Runs a one-button game in a real window with a scripted pointer and checks that the button is
 * clicked and drawn at the same place. The interface is built inside the game's scope, then
 * DesktopHost.Run plays the script and writes a screenshot, which is read back from disk
 * afterwards. The click count checks the hit test and the pixels check the drawing.
 */
using System.Numerics;
using Raylib_cs;
using Vantrip.Engine.Core;
using Vantrip.Engine.Pointer;
using Vantrip.Engine.UI;
using EngineColor = Vantrip.Engine.Rendering.Color;

namespace Vantrip.Desktop.Tests.UI;

[Collection(DisplayCollection.Name)]
public sealed class ButtonWindowTests
{
    [DisplayFact]
    public void AButtonDrawnInARealWindowTakesAScriptedClickAtItsPlace()
    {
        using var dir = new TempDir();
        string shot = dir.File("button.png");
        // A tap on the button's middle, and one on empty screen that must not count.
        var pointer = new ScriptedPointer(InputScript.Parse("f10 tap 405 600\nf20 tap 100 100\n"));
        using var game = new GameRuntime(new GameRuntimeOptions { Pointer = pointer, Headless = false });
        int clicks = 0;
        using (game.Enter())
        {
            Canvas canvas = UiFactory.CreateCanvas("Canvas");
            // 1080×1920 reference on a 540×960 window: the button's centre (270, -240) from the middle is (405, 600) on screen.
            Button b = UiFactory.CreateButton("Magenta", canvas.transform, null, null, new Vector2(270f, -240f), new Vector2(200f, 160f));
            b.image!.color = new EngineColor(1f, 0f, 1f);
            b.onClick.AddListener(() => clicks++);
        }

        // Forty frames leave room for both taps, at frames 10 and 20, to be played out before the
        // run ends.
        DesktopHost.Run(game, new HostOptions { Frames = 40, Screenshot = shot }, useMouse: false);

        Assert.Equal(1, clicks);
        Raylib_cs.Image img = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal(540, img.Width);
            Raylib_cs.Color inside = Raylib.GetImageColor(img, 405, 600);
            // The button is 100×80 pixels in this window, so it spans 560 to 640 down the screen;
            // 480 is 80 pixels above its top edge.
            Raylib_cs.Color outside = Raylib.GetImageColor(img, 405, 480);
            Assert.True(inside.R > 240 && inside.G < 15 && inside.B > 240, $"the button is drawn where it is clicked (got {inside.R},{inside.G},{inside.B})");
            Assert.False(outside.R > 240 && outside.G < 15 && outside.B > 240, "and only there");
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }
}
