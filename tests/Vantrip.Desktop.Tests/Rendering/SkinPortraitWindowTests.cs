using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Content.People;
using Vantrip.Game.Content.Skins;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Desktop.Tests.Rendering;

[Collection(DisplayCollection.Name)]
public sealed class SkinPortraitWindowTests
{
    [DisplayFact]
    public void SkinRecordsLoadedBeforeTheWindowGetTheRenderedGirlOneSkinAFrame()
    {
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false });
        using var _ = game.Enter();
        new GameObject("Sun").AddComponent<Light>().transform.rotation = QuaternionEx.Euler(50f, -30f, 0f);
        SkinCatalog.Register(game.Resources);
        int[] skins = [0, 10, 17];
        var records = new GirlSkinDataAsset[skins.Length];
        var cards = new Sprite[skins.Length];
        var icons = new Sprite[skins.Length];
        for (int i = 0; i < skins.Length; i++)
        {
            records[i] = game.Resources.Load<GirlSkinDataAsset>(SkinCatalog.PathOf(skins[i]))!;
            cards[i] = records[i].skinImage!;
            icons[i] = records[i].skinIcon!;
        }
        game.RunFrames(2); // no renderer yet: the pictures stay as drawn in code
        Assert.All(skins, (s, i) => Assert.Equal(0f, ChangedShare(cards[i], SkinPictures.Portrait(SkinTable.Looks[s]))));

        using TestWindow window = TestWindow.Open();
        window.Run(game, 1);
        Assert.True(ChangedShare(cards[0], SkinPictures.Portrait(SkinTable.Looks[skins[0]])) > 0.3f, "the first card shows the girl");
        Assert.Equal(0f, ChangedShare(cards[1], SkinPictures.Portrait(SkinTable.Looks[skins[1]]))); // its turn comes next frame

        window.Run(game, skins.Length + 1);
        for (int i = 0; i < skins.Length; i++)
        {
            SkinLook look = SkinTable.Looks[skins[i]];
            Assert.Same(cards[i], records[i].skinImage); // holders of the sprites see the new picture
            Assert.Same(icons[i], records[i].skinIcon);
            Assert.True(ChangedShare(cards[i], SkinPictures.Portrait(look)) > 0.3f, $"card of {look.Name} is the rendered girl");
            Assert.True(ChangedShare(icons[i], SkinPictures.Icon(look)) > 0.3f, $"icon of {look.Name} is the rendered girl");
            var icon = (Texture2D)icons[i].texture;
            Assert.Equal(0f, icon.GetPixel(0, 0).a);
            Assert.Equal(1f, icon.GetPixel(icon.width / 2, icon.height / 2).a);
        }
        Assert.Equal(0, game.GetSystem<SkinPortraits>().Pending);
        Assert.Empty(EngineObject.FindObjectsOfType<PortraitStudio>(includeInactive: true)); // the girls are gone
    }

    /// <summary>Share of pixels whose colour differs clearly between the sprite and a picture drawn in code.</summary>
    private static float ChangedShare(Sprite shown, Sprite drawnInCode)
    {
        var a = (Texture2D)shown.texture;
        var b = (Texture2D)drawnInCode.texture;
        int changed = 0;
        for (int i = 0; i < a.Pixels.Length; i += 4)
        {
            int d = Math.Abs(a.Pixels[i] - b.Pixels[i]) + Math.Abs(a.Pixels[i + 1] - b.Pixels[i + 1]) + Math.Abs(a.Pixels[i + 2] - b.Pixels[i + 2]);
            if (d > 24) changed++;
        }
        return changed / (a.Pixels.Length / 4f);
    }
}
