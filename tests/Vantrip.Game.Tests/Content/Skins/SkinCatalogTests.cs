/*
 * Checks that the rows of SkinTable become the skin records the game hands out. One test goes
 * through a fully booted game and GameManager, another registers the catalog in two bare games to
 * compare their materials, and the last calls SkinCatalog.Build directly to compare pictures pixel
 * by pixel.
 */
using Vantrip.Engine.Content;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Content.Skins;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Content.Skins;

public class SkinCatalogTests
{
    /// <summary>
    /// Indexes count from 0 but paths from 1, so the first and last rows, 0 and 17, map to 1 and
    /// 18.
    /// </summary>
    [Theory]
    [InlineData(0, "DataAssets/Player/1")]
    [InlineData(17, "DataAssets/Player/18")]
    public void TheBootedGameFindsEachLookRecordUnderItsNumber(int index, string path)
    {
        using var game = new GameRuntime();
        GameBoot.Install(game, new GameBootOptions());
        using var _ = game.Enter();
        SkinLook row = SkinTable.Looks[index];

        GirlSkinDataAsset? look = GameManager.Instance!.GetPlayerSkin(index);

        Assert.NotNull(look);
        // GetPlayerSkin and a direct load must give one shared record, not two equal ones.
        Assert.Same(look, Resources.Load<GirlSkinDataAsset>(path));
        Assert.Equal(row.Name, look.skinName);
        Assert.Equal(row.Level, look.skinLevel);
        Assert.Equal(row.Hair, look.hairsSkin);
        Assert.Equal(row.Shoes, look.shoesSkin);
        // The body material's main colour stays white, and top, bottom and skin tone sit in named
        // colours of their own. Hair and shoes use the main colour of their materials.
        Assert.Equal(Color.white, look.skinMaterial!.color);
        Assert.Equal(row.Top, look.skinMaterial.GetColor(SkinColors.Top));
        Assert.Equal(row.Bottom, look.skinMaterial.GetColor(SkinColors.Bottom));
        Assert.Equal(row.SkinTone, look.skinMaterial.GetColor(SkinColors.SkinTone));
        Assert.Equal(row.HairColor, look.hairsMaterial!.color);
        Assert.Equal(row.ShoesColor, look.shoesMaterial!.color);
        Assert.NotNull(look.skinImage);
        Assert.NotNull(look.skinIcon);
    }

    [Fact]
    public void EachGameMakesItsOwnMaterials()
    {
        // A shop or a fight that tints a worn material must not change another game running beside it.
        using var a = new GameRuntime();
        using var b = new GameRuntime();
        SkinCatalog.Register(a.Resources);
        SkinCatalog.Register(b.Resources);

        var lookA = a.Resources.Load<GirlSkinDataAsset>(SkinCatalog.PathOf(4))!;
        var lookB = b.Resources.Load<GirlSkinDataAsset>(SkinCatalog.PathOf(4))!;

        Assert.NotSame(lookA.hairsMaterial, lookB.hairsMaterial);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(17)]
    public void ARecordsPicturesAreTheLookDrawnInCode(int index)
    {
        // The table's pictures are drawn once and copied; a look outside the table is drawn for the record.
        SkinLook row = SkinTable.Looks[index];
        GirlSkinDataAsset fromTable = SkinCatalog.Build(row);
        // An empty with expression copies the row with equal values, and the copy stands for a
        // look outside the table.
        GirlSkinDataAsset drawn = SkinCatalog.Build(row with { });

        Assert.Equal(Pixels(drawn.skinImage!), Pixels(fromTable.skinImage!));
        Assert.Equal(Pixels(drawn.skinIcon!), Pixels(fromTable.skinIcon!));
        // Guards against all skins sharing one picture, which would satisfy the checks above. The
        // remainder wraps the last row to the first: (17 + 1) % 18 = 0.
        Assert.NotEqual(Pixels(fromTable.skinImage!), Pixels(SkinCatalog.Build(SkinTable.Looks[(index + 1) % SkinTable.Count]).skinImage!));
    }

    /// <summary>
    /// Hands out the texture's Pixels as they are; Assert.Equal compares the arrays byte by byte,
    /// not by reference.
    /// </summary>
    private static byte[] Pixels(Sprite sprite) => ((Texture2D)sprite.texture!).Pixels;
}
