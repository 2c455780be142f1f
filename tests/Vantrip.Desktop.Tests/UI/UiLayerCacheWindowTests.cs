using System.Numerics;
using Raylib_cs;
using Vantrip.Desktop.Tests.Rendering;
using Vantrip.Desktop.UI;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Engine.UI;
using EngineColor = Vantrip.Engine.Rendering.Color;
using UiImage = Vantrip.Engine.UI.Image;
using UiText = Vantrip.Engine.UI.Text;
using Texture2D = Vantrip.Engine.Rendering.Texture2D;
using Sprite = Vantrip.Engine.Rendering.Sprite;

namespace Vantrip.Desktop.Tests.UI;

[Collection(DisplayCollection.Name)]
public sealed class UiLayerCacheWindowTests
{
    [DisplayFact]
    public void AnUnchangedInterfaceIsShownFromItsKeptPicturePixelForPixelAndAChangeShowsAtOnce()
    {
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false });
        using GameRuntime.EnterScope _ = game.Enter();
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        Canvas canvas = UiFactory.CreateCanvas("Canvas");
        // See-through and outlined things over the sky: the kept picture must blend like the live one.
        UiImage panel = UiFactory.CreateImage("Panel", canvas.transform, null, Vector2.Zero, new Vector2(700f, 500f));
        panel.color = new EngineColor(0.1f, 0.2f, 0.6f, 0.55f);
        UiText label = UiFactory.CreateText("Label", canvas.transform, "LEVEL 7", 120, Vector2.Zero, new Vector2(900f, 200f));
        // A picture whose pixels change under the same vertices (as skin portraits do when they land).
        var pixels = new Texture2D("Swatch", 8, 8);
        Paint(pixels, new EngineColor(0f, 1f, 0f));
        UiFactory.CreateImage("Swatch", canvas.transform, new Sprite("Swatch", pixels), new Vector2(0f, 600f), new Vector2(200f, 200f));
        label.color = new EngineColor(1f, 0.9f, 0.2f);

        using var window = TestWindow.Open(540, 960);
        using var painter = new UiPainter();
        painter.AttachTo(window.Renderer);
        window.Run(game, 1);
        Raylib_cs.Image live = Raylib.LoadImageFromScreen();
        window.Run(game, 4);
        Raylib_cs.Image kept = Raylib.LoadImageFromScreen();
        panel.color = new EngineColor(0.9f, 0.1f, 0.1f, 1f);
        window.Run(game, 1);
        Raylib_cs.Image changed = Raylib.LoadImageFromScreen();
        window.Run(game, 3);
        Paint(pixels, new EngineColor(0f, 0f, 1f));
        window.Run(game, 1);
        Raylib_cs.Image repainted = Raylib.LoadImageFromScreen();
        try
        {
            Assert.True(painter.OverlayReused >= 2, $"the unchanged interface was reused ({painter.OverlayReused} frames)");
            int worst = 0;
            for (int y = 0; y < live.Height; y += 3)
            for (int x = 0; x < live.Width; x += 3)
            {
                Raylib_cs.Color a = Raylib.GetImageColor(live, x, y), b = Raylib.GetImageColor(kept, x, y);
                worst = Math.Max(worst, Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))));
            }
            Assert.True(worst <= 3, $"the kept picture matches the live one (worst channel difference {worst})");
            // The panel's corner, clear of the label: red right after the change.
            Raylib_cs.Color corner = Raylib.GetImageColor(changed, 270 - 160, 480 - 110);
            Assert.True(corner.R > 200 && corner.G < 60, $"a change shows in the next frame (got {corner.R},{corner.G},{corner.B})");
            Raylib_cs.Color swatch = Raylib.GetImageColor(repainted, 270, 480 - 300);
            Assert.True(swatch.B > 200 && swatch.G < 60, $"and so do new pixels of a picture it shows (got {swatch.R},{swatch.G},{swatch.B})");
        }
        finally
        {
            Raylib.UnloadImage(live);
            Raylib.UnloadImage(kept);
            Raylib.UnloadImage(changed);
            Raylib.UnloadImage(repainted);
        }
    }

    private static void Paint(Texture2D t, EngineColor c)
    {
        for (int y = 0; y < t.height; y++)
        for (int x = 0; x < t.width; x++)
            t.SetPixel(x, y, c);
        t.Apply();
    }
}
