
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
        if (!resources.Contains(ResourcePaths.Prefabs.FinishGameAss))
            resources.Register(ResourcePaths.Prefabs.FinishGameAss, static () => new Prefab("FinishGameAss", RunwayBuilder.Build));
        if (!resources.Contains(ResourcePaths.Prefabs.FinishFightTweark))
            resources.Register(ResourcePaths.Prefabs.FinishFightTweark, static () => new Prefab("FinishFightTweark", DuelBuilder.Build));
        if (!resources.Contains(HomeStages.PathOf(6))) HomeStages.Register(resources);
        if (!resources.Contains(Runner.Finale.BossLook.PathOf(1))) BossLooks.Register(resources);
    }
}
