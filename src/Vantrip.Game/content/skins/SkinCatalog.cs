using System.Globalization;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Content.Skins;

/// <summary>
/// Registers the 18 skin look records under "DataAssets/Player/1" … "DataAssets/Player/18" (skin index + 1),
/// each made from its row of the skin table on first load. In a windowed game the first load also queues the
/// record's pictures to be drawn from a girl in that skin (<see cref="SkinPortraits"/>).
/// </summary>
public static class SkinCatalog
{
    /// <summary>The resource path of skin <paramref name="index"/>'s look record.</summary>
    public static string PathOf(int index) =>
        string.Format(CultureInfo.InvariantCulture, ResourcePaths.DataAssets.PlayerFormat, index + 1);

    /// <summary>Registers every look record of the built-in skin table.</summary>
    public static void Register(ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        IReadOnlyList<SkinLook> looks = SkinTable.Looks;
        for (int i = 0; i < looks.Count; i++)
        {
            SkinLook look = looks[i];
            resources.Register(PathOf(i), () => Load(resources, look));
        }
    }

    // First load of a record: in a windowed game that owns the registry its pictures are then drawn from the girl.
    private static GirlSkinDataAsset Load(ResourceRegistry resources, SkinLook look)
    {
        GirlSkinDataAsset record = Build(look);
        GameRuntime? game = GameRuntime.CurrentOrNull;
        if (game is not null && ReferenceEquals(game.Resources, resources)) game.GetSystem<SkinPortraits>().Queue(look, record);
        return record;
    }

    /// <summary>Makes the look record of one row: its materials and its pictures as drawn in code.</summary>
    public static GirlSkinDataAsset Build(SkinLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        return new GirlSkinDataAsset
        {
            skinName = look.Name,
            skinLevel = look.Level,
            skinMaterial = SkinMaterials.Body(look),
            hairsSkin = look.Hair,
            hairsMaterial = new Material($"{look.Name} hair", look.HairColor),
            shoesSkin = look.Shoes,
            shoesMaterial = new Material($"{look.Name} shoes", look.ShoesColor),
            skinImage = SkinPictures.Portrait(look),
            skinIcon = SkinPictures.Icon(look),
        };
    }
}
