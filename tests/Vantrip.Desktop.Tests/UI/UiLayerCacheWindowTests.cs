/*
 * Checks the painter's kept picture: graphics that have stopped changing are drawn once into a
 * picture that is reused, while changing ones are drawn live over it. The tests let an interface
 * settle, then read the painter's counters and compare screenshots. For a comparison, one frame is
 * captured with the kept picture, KeepStillPicture is switched off, and the same state is redrawn
 * without a tick. Difference measures how far the two images are apart, and Paint changes a
 * texture's pixels while its graphic stays the same.
 */
using System.Numerics;
using Raylib_cs;
using Vantrip.Desktop.Tests.Rendering;
using Vantrip.Desktop.UI;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Engine.Scenes;
using Vantrip.Engine.UI;
using Vantrip.Game;
using Vantrip.Game.Content.Gallery;
using Vantrip.Game.Runner.Menus;
using EngineColor = Vantrip.Engine.Rendering.Color;
using UiImage = Vantrip.Engine.UI.Image;
using UiText = Vantrip.Engine.UI.Text;
using Texture2D = Vantrip.Engine.Rendering.Texture2D;
using Sprite = Vantrip.Engine.Rendering.Sprite;

namespace Vantrip.Desktop.Tests.UI;

[Collection(DisplayCollection.Name)]
public sealed class UiLayerCacheWindowTests
{
    /// <summary>
    /// Half the canvas's 1080×1920 reference in each direction, so one window pixel is two canvas
    /// units in the positions worked out below.
    /// </summary>
    private const int Width = 540, Height = 960;
    /// <summary>
    /// Enough frames for unchanged graphics to count as still, with ten to spare for the kept
    /// picture to be drawn.
    /// </summary>
    private const int Settle = UiLayerCache.StillAfter + 10;

    [DisplayFact]
    public void ASettledInterfaceIsShownFromItsKeptPictureAndAChangeShowsAtOnce()
    {
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false });
        using GameRuntime.EnterScope _ = game.Enter();
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        Canvas canvas = UiFactory.CreateCanvas("Canvas");
        UiImage panel = UiFactory.CreateImage("Panel", canvas.transform, null, Vector2.Zero, new Vector2(700f, 500f));
        panel.color = new EngineColor(0.1f, 0.2f, 0.6f, 0.55f);
        UiText label = UiFactory.CreateText("Label", canvas.transform, "LEVEL 7", 120, Vector2.Zero, new Vector2(900f, 200f));
        label.color = new EngineColor(1f, 0.9f, 0.2f);
        // A picture whose pixels change under the same vertices (as skin portraits do when they land).
        var pixels = new Texture2D("Swatch", 8, 8);
        Paint(pixels, new EngineColor(0f, 1f, 0f));
        UiFactory.CreateImage("Swatch", canvas.transform, new Sprite("Swatch", pixels), new Vector2(0f, 600f), new Vector2(200f, 200f));

        using var window = TestWindow.Open(Width, Height);
        using var painter = new UiPainter();
        painter.AttachTo(window.Renderer);
        window.Run(game, Settle);
        // Taken after settling, so that the first drawing of the kept picture is not counted
        // against the five quiet frames that follow.
        long redrawn = painter.OverlayRedrawn;
        window.Run(game, 5);
        // The panel, the label and the swatch: with all three still, nothing is left to draw live.
        Assert.Equal(3, painter.OverlayStillGraphics);
        Assert.Equal(redrawn, painter.OverlayRedrawn); // nothing changed: the picture was only laid over
        Assert.True(painter.OverlayReused >= 5, $"the settled interface was reused ({painter.OverlayReused} frames)");

        // Captured in the very next frame, so a kept picture that still showed the old blue panel
        // would be caught.
        panel.color = new EngineColor(0.9f, 0.1f, 0.1f, 1f);
        Raylib_cs.Image changed = window.RunAndCapture(game);
        window.Run(game, 3);
        Paint(pixels, new EngineColor(0f, 0f, 1f));
        Raylib_cs.Image repainted = window.RunAndCapture(game);
        try
        {
            // The panel's corner, clear of the label: red right after the change, drawn live while it may change again.
            Raylib_cs.Color corner = Raylib.GetImageColor(changed, 270 - 160, 480 - 110);
            // The panel is 350×250 pixels around (270, 480), so its left edge is at 95 and its top
            // at 355. The sample at (110, 370) is 15 pixels inside both, and above the label's
            // box, which starts at 430.
            Assert.True(corner.R > 200 && corner.G < 60, $"a change shows in the next frame (got {corner.R},{corner.G},{corner.B})");
            // The swatch sits 600 units above the middle, which is 300 pixels, so its centre is at
            // (270, 180).
            Raylib_cs.Color swatch = Raylib.GetImageColor(repainted, 270, 480 - 300);
            Assert.True(swatch.B > 200 && swatch.G < 60, $"and so do new pixels of a picture it shows (got {swatch.R},{swatch.G},{swatch.B})");
            // The panel changed four frames before this capture and the swatch just before it, and
            // neither has been still for long enough to be kept again.
            Assert.True(painter.OverlayLiveGraphics >= 2, "the changed graphics are drawn live");
        }
        finally
        {
            Raylib.UnloadImage(changed);
            Raylib.UnloadImage(repainted);
        }
    }

    [DisplayFact]
    public void PicturesLandingOneAfterAnotherJoinTheKeptPictureInOneRedraw()
    {
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false });
        using GameRuntime.EnterScope _ = game.Enter();
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        Canvas canvas = UiFactory.CreateCanvas("Shop");
        UiFactory.CreateImage("Panel", canvas.transform, null, Vector2.Zero, new Vector2(1000f, 1600f)).color = new EngineColor(0.8f, 0.8f, 0.95f);
        // Cards whose pictures land one every third frame, past the frame the rest of the interface settles in.
        var cards = new Texture2D[14];
        for (int i = 0; i < cards.Length; i++)
        {
            cards[i] = new Texture2D("Card " + i, 8, 8);
            Paint(cards[i], new EngineColor(0.2f, 0.2f, 0.2f));
            // Four cards to a row, with whole-number division picking the row: card 5 is column 1
            // of row 1, at (-110, 240). The spacing of 220 by 260 is wider than a card, so no card
            // covers another.
            var at = new Vector2((i % 4 - 1.5f) * 220f, 500f - i / 4 * 260f);
            UiFactory.CreateImage("Card " + i, canvas.transform, new Sprite("Card " + i, cards[i]), at, new Vector2(180f, 220f));
        }

        using var window = TestWindow.Open(Width, Height);
        using var painter = new UiPainter();
        painter.AttachTo(window.Renderer);
        for (int f = 0; f < 3 * cards.Length; f++)
        {
            // Card f / 3 gets its picture at frames 0, 3, 6 and so on, in a green that rises with
            // the frame. Each card thus has its own colour, and a stale or swapped one shows up in
            // the comparison.
            if (f % 3 == 0) Paint(cards[f / 3], new EngineColor(0.1f, 0.3f + f / 100f, 0.9f));
            window.Run(game, 1);
        }
        // Long enough for the last card to become still and then for the longest time a redraw may
        // be held back for others to join.
        window.Run(game, UiLayerCache.StillAfter + UiLayerCache.JoinWaitAtMost);

        Assert.Equal(1 + cards.Length, painter.OverlayStillGraphics);
        // Counted from the painter's first frame: one redraw in all means that the kept picture
        // waited for the cards and was not drawn again for each one.
        Assert.True(painter.OverlayRedrawn == 1, $"the kept picture was drawn {painter.OverlayRedrawn} times");
        Raylib_cs.Image split = window.RunAndCapture(game);
        // From here on the painter draws everything live, which gives the reference image. The
        // redraw has no tick, so any difference comes from the way of drawing and not from the
        // game moving on.
        painter.KeepStillPicture = false;
        Raylib_cs.Image whole = window.RedrawAndCapture(game);
        try
        {
            (int worst, double share) = Difference(split, whole);
            // The window has 518,400 pixels, so a share under 0.001 allows at most 518 of them to
            // be off by more than 2.
            Assert.True(worst <= 8 && share < 0.001, $"the kept picture shows every card as it is (worst channel {worst}, {share:P3} off)");
        }
        finally
        {
            Raylib.UnloadImage(split);
            Raylib.UnloadImage(whole);
        }
    }

    public static TheoryData<string> Screens => new() { "showroom", "start screen", "running level", "shop" };

    [DisplayTheory]
    [MemberData(nameof(Screens))]
    public void TheKeptPictureWithTheLiveGraphicsOverItLooksLikeTheWholeInterfaceDrawnLive(string screen)
    {
        using TestWindow window = TestWindow.Open(Width, Height);
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false, Seed = 3, ScreenWidth = Width, ScreenHeight = Height });
        using GameRuntime.EnterScope _ = game.Enter();
        using var painter = new UiPainter();
        painter.AttachTo(window.Renderer);
        if (screen == "showroom") BuildShowroom();
        else BootTo(game, window, screen);
        // Gives the parts that do not move time to enter the kept picture; whatever keeps changing
        // stays live.
        window.Run(game, Settle);

        Raylib_cs.Image split = window.RunAndCapture(game);
        // Read before the kept picture is switched off, so that the counts belong to the frame in
        // the first screenshot.
        int still = painter.OverlayStillGraphics, live = painter.OverlayLiveGraphics;
        painter.KeepStillPicture = false;
        Raylib_cs.Image whole = window.RedrawAndCapture(game);
        try
        {
            // If nothing were kept, both images would be drawn live and the comparison would pass
            // without testing anything.
            Assert.True(still > 0, $"{screen}: part of the interface is shown from the kept picture");
            // Live graphics are drawn over the kept picture, so a still card that covers the
            // changing light has to be live too, or it would end up beneath the light.
            if (screen == "showroom") Assert.True(live >= 2, "the blinking light and the card over it are drawn live");
            // A few text edges pass through the kept picture's 8-bit target and blend once more, which rounds them
            // by a few levels; a graphic drawn in the wrong order or a tile left out is off by far more, over far more.
            (int worst, double share) = Difference(split, whole);
            Assert.True(worst <= 8 && share < 0.001,
                $"{screen}: {still} kept and {live} live graphics look like all drawn live (worst channel {worst}, {share:P3} of pixels off by more than 2)");
        }
        finally
        {
            Raylib.UnloadImage(split);
            Raylib.UnloadImage(whole);
        }
    }

    // The showroom's widgets, and a light that changes every frame under a see-through card and a label that stay.
    private static void BuildShowroom()
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        Canvas canvas = UiFactory.CreateCanvas("Showroom");
        InterfaceGallery.Build(canvas.transform);
        UiImage light = UiFactory.CreateImage("Light", canvas.transform, null, new Vector2(0f, -200f), new Vector2(160f, 160f));
        light.gameObject.AddComponent<Blink>();
        // The card spans -50 to 170 across and -310 to -170 up, the light -80 to 80 and -280 to
        // -120, so they overlap in part. At half opacity the light shows through, and a wrong
        // order changes the colour there.
        UiImage card = UiFactory.CreateImage("Card", canvas.transform, null, new Vector2(60f, -240f), new Vector2(220f, 140f));
        card.color = new EngineColor(1f, 1f, 1f, 0.5f);
        UiFactory.CreateText("Over", canvas.transform, "OVER", 60, new Vector2(60f, -240f), new Vector2(220f, 100f)).color =
            new EngineColor(0.2f, 0.1f, 0.5f);
    }

    private static void BootTo(GameRuntime game, TestWindow window, string screen)
    {
        // Autoplay is on for the running level alone; for the other screens nobody taps, so the
        // start screen stays up.
        GameBoot.Install(game, new GameBootOptions { Level = 2, Autoplay = screen == "running level", SplashWait = 0f });
        // Ticks without drawing until the scene named Main is active. The limit turns a boot that
        // never gets there into a failed test instead of an endless loop.
        for (int f = 0; SceneManager.GetActiveScene()?.name != "Main"; f++)
        {
            game.Tick(1f / 60f);
            Assert.True(f < 3000, "the start screen came");
        }
        window.Run(game, 2);
        // Four seconds at 60 frames a second, so the pilot can get the level going before the
        // interface is compared.
        if (screen == "running level") window.Run(game, 240);
        // Main has to be the active scene by now, as the menu is looked up among its live objects.
        if (screen == "shop") EngineObject.FindObjectOfType<StartMenu>()!.OpenShop();
    }

    /// <summary>The largest channel difference and the share of pixels off by more than 2 in any channel.</summary>
    private static (int Worst, double Share) Difference(Raylib_cs.Image a, Raylib_cs.Image b)
    {
        // Both images must have the same size, since the loops run over the first one's. Alpha is
        // left out: the comparison is about the colours seen.
        int worst = 0, off = 0;
        for (int y = 0; y < a.Height; y++)
        for (int x = 0; x < a.Width; x++)
        {
            Raylib_cs.Color p = Raylib.GetImageColor(a, x, y), q = Raylib.GetImageColor(b, x, y);
            // The largest of the three channel differences: (10, 20, 30) against (12, 20, 25)
            // gives 5, and the pixel counts as off.
            int d = Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B)));
            worst = Math.Max(worst, d);
            if (d > 2) off++;
        }
        // The cast comes before the division, as whole numbers would turn any share below 1 into
        // 0.
        return (worst, off / (double)(a.Width * a.Height));
    }

    private static void Paint(Texture2D t, EngineColor c)
    {
        for (int y = 0; y < t.height; y++)
        for (int x = 0; x < t.width; x++)
            t.SetPixel(x, y, c);
        // Called once all pixels are set; the tests expect the next drawn frame to show the new
        // colour.
        t.Apply();
    }

    /// <summary>Turns its image red and green on alternate frames.</summary>
    private sealed class Blink : MonoBehaviour
    {
        private int _frame;

        /// <summary>
        /// The low bit of the counter picks the colour: red at 0, green at 1, red at 2. It changes
        /// in Update, so the light is never still, yet keeps its colour in a redraw without a tick.
        /// </summary>
        protected override void Update() =>
            GetComponent<UiImage>()!.color = (_frame++ & 1) == 0 ? new EngineColor(1f, 0.1f, 0.1f) : new EngineColor(0.1f, 0.9f, 0.2f);
    }
}
