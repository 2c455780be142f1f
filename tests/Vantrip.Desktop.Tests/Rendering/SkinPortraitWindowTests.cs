/*
 * Follows skin portraits from the pictures drawn in code to the rendered girl that takes their
 * place. One test boots the real game and checks that the queue in SkinPortraits has emptied on
 * the start screen, before the shop opens. The other loads skin records with no window, pins their
 * sprites on a PictureBoard and captures successive frames to see which picture changes when. It
 * tells the two looks apart by comparing the screen with the code-drawn texels, so a low changed
 * share means the old look and a high one the rendered girl.
 */
using Raylib_cs;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Rendering;
using Vantrip.Engine.Scenes;
using Vantrip.Game;
using Vantrip.Game.Content.People;
using Vantrip.Game.Content.Skins;
using Vantrip.Game.Runner.Menus;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;
using Light = Vantrip.Engine.Rendering.Light;
using Sprite = Vantrip.Engine.Rendering.Sprite;
using Texture2D = Vantrip.Engine.Rendering.Texture2D;

namespace Vantrip.Desktop.Tests.Rendering;

[Collection(DisplayCollection.Name)]
public sealed class SkinPortraitWindowTests
{
    // Where the board shows each skin's card and icon (screen pixels of their top left corners).
    private static readonly (int X, int Y)[] CardAt = [(0, 0), (200, 0), (0, 250)];
    /// <summary>
    /// Both position arrays are indexed like the skins array in the second test, so a fourth skin
    /// there would need an entry in each.
    /// </summary>
    private static readonly (int X, int Y)[] IconAt = [(0, 500), (140, 500), (280, 500)];

    [DisplayFact]
    public void TheOwnedSkinsPortraitsAreDrawnWhileTheStartScreenWaitsSoTheShopOpensWithThemIn()
    {
        using TestWindow window = TestWindow.Open();
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false, Seed = 3 });
        using var _ = game.Enter();
        GameBoot.Install(game, new GameBootOptions { Level = 1, SplashWait = 0f });
        // Ticks the game without drawing until the start scene is active; the limit of 3000 ticks,
        // 50 seconds of game time, turns a boot that hangs into a failure.
        for (int f = 0; SceneManager.GetActiveScene()?.name != "Main"; f++)
        {
            game.Tick(1f / 60f);
            Assert.True(f < 3000, "the start screen came");
        }
        int[] owned = [3, 10, 17];
        // The skins become owned only once the start screen is up, so their portraits have to be
        // made during the wait below.
        foreach (int i in owned) Profile.Instance!.SetSkin(i, 1);
        SkinPortraits portraits = game.GetSystem<SkinPortraits>();

        // Beyond the menu's own delay this allows 4 x (3 + 1) = 16 frames for the portraits to be
        // drawn.
        window.Run(game, StartMenu.ShopReadyAfter + 4 * (owned.Length + 1));

        Assert.Equal(0, portraits.Pending);
        // Their records were made and drawn while the start screen showed: asking for them again queues nothing.
        foreach (int i in owned) Assert.NotNull(GameManager.Instance!.GetPlayerSkin(i));
        Assert.Equal(0, portraits.Pending);
        EngineObject.FindObjectOfType<StartMenu>()!.OpenShop();
        // Opening the shop must not queue portraits again, so the queue is checked once more after
        // it has been up for two frames.
        window.Run(game, 2);
        Assert.Equal(0, portraits.Pending);
        Assert.Empty(game.GetSystem<RenderWorld>().Portraits);
    }

    [DisplayFact]
    public void SkinRecordsLoadedBeforeTheWindowShowTheirDrawnLooksThenTheRenderedGirlOnePictureAFrame()
    {
        // The game comes before the window here, so that the records load while nothing can render
        // their portraits.
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false, ScreenWidth = PictureBoard.Width, ScreenHeight = PictureBoard.Height });
        using var _ = game.Enter();
        new GameObject("Sun").AddComponent<Light>().transform.rotation = QuaternionEx.Euler(50f, -30f, 0f);
        SkinCatalog.Register(game.Resources);
        int[] skins = [0, 10, 17];
        var records = new GirlSkinDataAsset[skins.Length];
        var cards = new Sprite[skins.Length];
        var icons = new Sprite[skins.Length];
        var board = new PictureBoard();
        for (int i = 0; i < skins.Length; i++)
        {
            records[i] = game.Resources.Load<GirlSkinDataAsset>(SkinCatalog.PathOf(skins[i]))!;
            // These sprites are kept and pinned now; the later Assert.Same checks show that the
            // picture changes inside them and that they are not swapped for new ones.
            cards[i] = records[i].skinImage!;
            icons[i] = records[i].skinIcon!;
            board.Pin(cards[i], CardAt[i].X, CardAt[i].Y);
            board.Pin(icons[i], IconAt[i].X, IconAt[i].Y);
        }
        game.RunFrames(2); // no renderer yet: the pictures stay as drawn in code

        using TestWindow window = TestWindow.Open(PictureBoard.Width, PictureBoard.Height, withInterface: true);
        // No frame may run between these two captures: the first must show only drawn looks and
        // the second exactly one rendered card.
        Raylib_cs.Image first = window.RunAndCapture(game);
        Raylib_cs.Image second = window.RunAndCapture(game);
        // Each skin has a card and an icon, drawn one a frame, so three skins need six frames; the
        // two captures before add some slack.
        window.Run(game, 2 * skins.Length);
        Raylib_cs.Image all = window.RunAndCapture(game);
        try
        {
            for (int i = 0; i < skins.Length; i++)
            {
                // The 5 percent leaves room for small drawing differences, while a rendered girl
                // must change more than 30 percent of the opaque texels.
                Assert.True(Changed(first, i) < 0.05f, $"card {i} shows its drawn look while the first girl is drawn");
                Assert.True(PictureBoard.ChangedShare(first, IconAt[i].X, IconAt[i].Y, DrawnIcon(i)) < 0.05f, $"and icon {i} too");
            }
            Assert.True(Changed(second, 0) > 0.3f, "the first card shows the girl in the next frame");
            Assert.True(PictureBoard.ChangedShare(second, IconAt[0].X, IconAt[0].Y, DrawnIcon(0)) < 0.05f, "her icon still shows its drawn look: its turn comes next");
            Assert.True(Changed(second, 1) < 0.05f, "and so does the next card");
            for (int i = 0; i < skins.Length; i++)
            {
                SkinLook look = SkinTable.Looks[skins[i]];
                Assert.Same(cards[i], records[i].skinImage); // holders of the sprites see the new picture
                Assert.Same(icons[i], records[i].skinIcon);
                Assert.True(Changed(all, i) > 0.3f, $"card of {look.Name} is the rendered girl");
                Texture2D drawnIcon = DrawnIcon(i);
                Assert.True(PictureBoard.ChangedShare(all, IconAt[i].X, IconAt[i].Y, drawnIcon) > 0.3f, $"icon of {look.Name} is the rendered girl");
                Assert.True(PictureBoard.ShowsBackdrop(all, IconAt[i].X, IconAt[i].Y), "the icon's corner is clear");
                Assert.False(PictureBoard.ShowsBackdrop(all, IconAt[i].X + drawnIcon.width / 2, IconAt[i].Y + drawnIcon.height / 2), "its middle is not");
            }
        }
        finally
        {
            Raylib.UnloadImage(first);
            Raylib.UnloadImage(second);
            Raylib.UnloadImage(all);
        }
        // The queue must be empty as well as the pictures right, or portraits would still be
        // waiting after all six were shown.
        Assert.Equal(0, game.GetSystem<SkinPortraits>().Pending);
        Assert.Empty(EngineObject.FindObjectsOfType<PortraitStudio>(includeInactive: true)); // the girls are gone

        // Asks for the code-drawn icon as the reference, since the texels compared are read from
        // the texture and not from the screen.
        Texture2D DrawnIcon(int i) => (Texture2D)SkinPictures.Icon(SkinTable.Looks[skins[i]]).texture;

        // The share counts only opaque texels of the code-drawn card, so what the screen shows
        // where that card is clear has no effect.
        float Changed(Raylib_cs.Image shot, int i) =>
            PictureBoard.ChangedShare(shot, CardAt[i].X, CardAt[i].Y, (Texture2D)SkinPictures.Portrait(SkinTable.Looks[skins[i]]).texture);
    }
}
