
namespace Vantrip.Game.Content.Finale;

/// <summary>
/// Registers the finales' content: the runway "Prefabs/Common/Finish/FinishGameAss", the duel
/// "Prefabs/Common/Finish/FinishFightTweark", the home stages and the boss looks. Paths a test has registered
/// first are left alone.
/// </summary>
public static class FinaleContent
{
    public static void Register(ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        if (!resources.Contains(ResourcePaths.Finale.Runway))
            resources.Register(ResourcePaths.Finale.Runway, static () => new Prefab("FinishGameAss", RunwayBuilder.Build));
        if (!resources.Contains(ResourcePaths.Finale.Duel))
            resources.Register(ResourcePaths.Finale.Duel, static () => new Prefab("FinishFightTweark", DuelBuilder.Build));
        if (!resources.Contains(ResourcePaths.Finale.HomeStage6)) HomeStages.Register(resources);
        if (!resources.Contains(ResourcePaths.Finale.BossLook1)) BossLooks.Register(resources);
    }
}
