using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Content.People;
using Vantrip.Game.Content.Skins;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Tests.Content.Skins;

public class SkinPortraitsTests
{
    [Fact]
    public void EverySkinDressesTheGirlAsTheGalleryShowsHer()
    {
        // The shop's pictures, the worn skin and the showroom's girls must be the same eighteen looks.
        using var game = new GameRuntime();
        using var _ = game.Enter();
        SkinCatalog.Register(game.Resources);
        for (int i = 0; i < SkinTable.Count; i++)
        {
            SkinLook row = SkinTable.Looks[i];
            GirlSkinDataAsset record = game.Resources.Load<GirlSkinDataAsset>(SkinCatalog.PathOf(i))!;
            PersonLook worn = SkinColors.ToPersonLook(record, PersonLooks.Get((i + 1) % SkinTable.Count));

            Assert.Equal(worn, SkinMaterials.ToPersonLook(row));
            Assert.Equal(PersonLooks.Get(i), worn);
        }
    }

    [Fact]
    public void AHeadlessGameKeepsThePicturesDrawnInCodeAndBuildsNoGirls()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        SkinCatalog.Register(game.Resources);
        GirlSkinDataAsset record = game.Resources.Load<GirlSkinDataAsset>(SkinCatalog.PathOf(9))!;
        byte[] drawn = SkinPixels(SkinPictures.Portrait(SkinTable.Looks[9]));

        game.RunFrames(5);

        Assert.Equal(drawn, SkinPixels(record.skinImage!));
        Assert.Equal(0, game.GetSystem<SkinPortraits>().Pending);
        Assert.Empty(game.GetSystem<RenderWorld>().Portraits);
        Assert.Empty(EngineObject.FindObjectsOfType<PortraitStudio>(includeInactive: true));
    }

    [Fact]
    public void AWindowedGameWithoutItsRendererYetKeepsOneGirlWaitingThroughALevelLoad()
    {
        // The shop opened before the first drawn frame: the eighteen skins wait their turn, and the girl already
        // standing in for the first is not taken away by the level that loads meanwhile.
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false });
        using var _ = game.Enter();
        game.Scenes.Register(-1, "Level", _ => new GameObject("Floor"));
        SkinCatalog.Register(game.Resources);
        for (int i = 0; i < SkinTable.Count; i++) game.Resources.Load<GirlSkinDataAsset>(SkinCatalog.PathOf(i));

        game.RunFrames(3);
        PortraitStudio[] girls = EngineObject.FindObjectsOfType<PortraitStudio>();
        game.Scenes.LoadScene("Level");
        game.RunFrames(3);

        Assert.Single(girls);
        Assert.Equal(2, girls[0].Requests.Count); // one girl for the card and the icon
        Assert.False(girls[0].gameObject.IsDestroyed);
        Assert.Same(girls[0], Assert.Single(EngineObject.FindObjectsOfType<PortraitStudio>()));
        Assert.Equal(SkinTable.Count, game.GetSystem<SkinPortraits>().Pending);
        Assert.Equal(PersonLooks.Get(0).Name, girls[0].GetComponent<PersonRig>()!.name["Portrait ".Length..]);
    }

    private static byte[] SkinPixels(Sprite s) => (byte[])((Texture2D)s.texture).Pixels.Clone();
}
