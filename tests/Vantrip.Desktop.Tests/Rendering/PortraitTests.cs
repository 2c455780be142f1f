/*
 * Checks that a portrait request ends as a picture on the screen, both as a square card and as a
 * round icon, and that a headless game makes no request. The drawn case pins two blank textures on
 * a PictureBoard, asks PersonPortrait to render into them, runs frames and then samples the
 * capture at known texel positions. The result is judged on the screen because the textures' own
 * pixels stay as they were. PortraitSubjects then confirms that the people built for the pictures
 * have left the game.
 */
using Raylib_cs;
using Vantrip.Desktop.Rendering;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Rendering;
using Color = Vantrip.Engine.Rendering.Color;
using Texture2D = Vantrip.Engine.Rendering.Texture2D;
using Light = Vantrip.Engine.Rendering.Light;
using Camera = Vantrip.Engine.Rendering.Camera;
using Vantrip.Game.Content.People;

namespace Vantrip.Desktop.Tests.Rendering;

[Collection(DisplayCollection.Name)]
public sealed class PortraitTests
{
    [DisplayFact]
    public void ADressedPersonIsDrawnForTheSkinPictureAndTheRoundIconAndShownInTheirPlace()
    {
        using TestWindow window = TestWindow.Open(PictureBoard.Width, PictureBoard.Height, withInterface: true);
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false, ScreenWidth = PictureBoard.Width, ScreenHeight = PictureBoard.Height });
        using var _ = game.Enter();
        new GameObject("Sun").AddComponent<Light>().transform.rotation = QuaternionEx.Euler(50f, -30f, 0f);
        var image = new Texture2D("skinImage", 96, 120);
        var icon = new Texture2D("skinIcon", 64, 64);
        var board = new PictureBoard();
        board.Pin(new Sprite("skinImage", image), 100, 100);
        board.Pin(new Sprite("skinIcon", icon), 300, 100);
        // Read before the requests, so that the later rise can be put down to them.
        int before = image.Version;

        PortraitRequest card = PersonPortrait.Render(PersonLooks.Get(4), image, circle: false)!;
        PortraitRequest round = PersonPortrait.Render(PersonLooks.Get(4), icon, circle: true)!;
        window.Run(game, 2);
        Raylib_cs.Image shot = window.RunAndCapture(game);
        try
        {
            Assert.True(card.done && round.done);
            Assert.True(image.Version > before, "the picture is marked changed, so what keeps its look draws it again");
            // Every third pixel is sampled both ways, giving 32 x 40 = 1280 samples for the card
            // and 22 x 22 = 484 for the icon.
            Assert.True(Colours(shot, 100, 100, 96, 120) > 12, "the card shows a person, not one flat colour");
            Assert.True(Colours(shot, 300, 100, 64, 64) > 12, "so does the icon");
            Raylib_cs.Color face = Raylib.GetImageColor(shot, 100 + 48, 100 + 60);
            Raylib_cs.Color wall = RayColor.From(Color.FromHex("#D9F0FF"));
            Assert.True(Distance(face, wall) > 24, "the face, not the wall");
            Assert.True(Distance(Raylib.GetImageColor(shot, 100 + 48, 100 + 1), wall) <= 24, "upright: the wall above her head");
            // Besides the four corners this tries (4, 4) and (59, 59): each lies about 38.9 from
            // the centre at 31.5, outside a circle of radius 32.
            foreach ((int x, int y) in new[] { (0, 0), (63, 0), (0, 63), (63, 63), (4, 4), (59, 59) })
                Assert.True(PictureBoard.ShowsBackdrop(shot, 300 + x, 100 + y), $"the icon is clear at ({x}, {y})");
            Assert.False(PictureBoard.ShowsBackdrop(shot, 300 + 32, 100 + 32), "and solid in the middle");
            Assert.False(PictureBoard.ShowsBackdrop(shot, 100, 100), "the card's corners are square");
            Assert.Equal(0u, image.GetPixel(48, 60).ToRgba32()); // its own pixels keep what they held
        }
        finally
        {
            Raylib.UnloadImage(shot);
        }

        // One more frame passes before the subjects are expected to be gone.
        window.Run(game, 1);
        Assert.Empty(PortraitSubjects(game));
    }

    /// <summary>
    /// Needs no window, so it runs as a plain Fact; Render answers null here, where the drawn case
    /// gets a request to watch.
    /// </summary>
    [Fact]
    public void HeadlessGamesDrawNoPortraitsAndLeaveThePictureAsItIs()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var image = new Texture2D("skinImage", 32, 32);
        Assert.Null(PersonPortrait.Render(PersonLooks.Get(0), image, circle: false));
        Assert.Empty(game.GetSystem<RenderWorld>().Portraits);
        Assert.Empty(PortraitSubjects(game));
    }

    /// <summary>Portrait subjects still in the game.</summary>
    private static List<PersonRig> PortraitSubjects(GameRuntime game)
    {
        // A person has several renderers, so each rig found by walking up from one is added only
        // once.
        var found = new List<PersonRig>();
        foreach (Renderer r in game.GetSystem<RenderWorld>().Renderers)
            if (r.GetComponentInParent<PersonRig>() is { } rig && !found.Contains(rig)) found.Add(rig);
        return found;
    }

    /// <summary>
    /// Sums the three channel gaps, from 0 for equal colours to 765 for black against white.
    /// </summary>
    private static int Distance(Raylib_cs.Color a, Raylib_cs.Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    private static int Colours(Raylib_cs.Image shot, int x0, int y0, int width, int height)
    {
        var seen = new HashSet<uint>();
        for (int y = 0; y < height; y += 3)
            for (int x = 0; x < width; x += 3)
            {
                Raylib_cs.Color c = Raylib.GetImageColor(shot, x0 + x, y0 + y);
                // Packs the channels into 24 bits, so colours that differ only in alpha count as
                // one.
                seen.Add((uint)(c.R << 16 | c.G << 8 | c.B));
            }
        return seen.Count;
    }
}
