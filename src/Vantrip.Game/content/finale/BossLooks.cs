using Vantrip.Game.Content.Skins;
using Vantrip.Game.Runner.Finale;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Content.Finale;

/// <summary>
/// The three looks of the finales' other girl, registered under "DataAssets/Enemy/Boss/1" to "3": a rival in
/// fiery red, one in electric violet and one in gold. In a windowed game their portraits are then drawn from a
/// girl in that look, as the skins' are.
/// </summary>
public static class BossLooks
{
    public static readonly IReadOnlyList<SkinLook> Looks =
    [
        new("ROXY", SkinLevel.LEGENDARY, new Color(0.96f, 0.78f, 0.66f), new Color(0.92f, 0.16f, 0.22f),
            new Color(0.16f, 0.12f, 0.2f), 2, new Color(0.12f, 0.1f, 0.12f), 3, new Color(0.92f, 0.16f, 0.22f)),
        new("VIOLA", SkinLevel.LEGENDARY, new Color(0.78f, 0.56f, 0.42f), new Color(0.55f, 0.3f, 0.95f),
            new Color(0.95f, 0.35f, 0.75f), 3, new Color(0.55f, 0.9f, 1f), 2, new Color(1f, 1f, 1f)),
        new("GOLDIE", SkinLevel.LEGENDARY, new Color(0.55f, 0.38f, 0.28f), new Color(1f, 0.78f, 0.2f),
            new Color(0.2f, 0.2f, 0.28f), 4, new Color(0.98f, 0.9f, 0.55f), 1, new Color(1f, 0.78f, 0.2f)),
    ];

    /// <summary>Registers the looks' records.</summary>
    public static void Register(ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        for (int i = 0; i < Looks.Count; i++)
        {
            SkinLook look = Looks[i];
            resources.Register(BossLook.PathOf(i + 1), () => Load(resources, look));
        }
    }

    private static GirlSkinDataAsset Load(ResourceRegistry resources, SkinLook look)
    {
        GirlSkinDataAsset record = SkinCatalog.Build(look);
        GameRuntime? game = GameRuntime.CurrentOrNull;
        if (game is not null && ReferenceEquals(game.Resources, resources)) game.GetSystem<SkinPortraits>().Queue(look, record);
        return record;
    }
}
