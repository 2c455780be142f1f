namespace Vantrip.Game.Gym.Sim;

/// <summary>The one visibility rule of zones and areas: which of the three roots and which level roots show.</summary>
internal static class NodeRoots
{
    /// <summary>
    /// With <paramref name="isUnlockAdd"/> the roots pile up (the placeholder always shows, the offer from
    /// "offered" on, the bought look once bought); without it exactly the root of the state shows. Level roots are
    /// left alone at level 0; from level 1 on they pile up (<paramref name="isUpgradeAdd"/>) or only the current
    /// level's shows.
    /// </summary>
    public static void Apply(NodeInfo info, GameObject? defaultRoot, GameObject? showRoot, GameObject? unlockedRoot,
        bool isUnlockAdd, bool isUpgradeAdd, GameObject?[]? levelUpRoots)
    {
        NodeState s = info.curState;
        if (isUnlockAdd)
        {
            defaultRoot?.SetActive(true);
            showRoot?.SetActive(s is NodeState.IsCanShow or NodeState.IsUnlock);
            unlockedRoot?.SetActive(s == NodeState.IsUnlock);
        }
        else
        {
            defaultRoot?.SetActive(s == NodeState.Default);
            showRoot?.SetActive(s == NodeState.IsCanShow);
            unlockedRoot?.SetActive(s == NodeState.IsUnlock);
        }
        int level = info.level;
        if (level <= 0 || levelUpRoots is null) return;
        for (int i = 0; i < levelUpRoots.Length; i++)
            levelUpRoots[i]?.SetActive(isUpgradeAdd ? i <= level - 1 : i == level - 1);
    }

    /// <summary>The price of the next level: entry <c>level</c> of the requirements, or 0 past the last.</summary>
    public static int NextCost(NodeLevelUpInfo[]? requires, int level) =>
        requires is not null && level >= 0 && level < requires.Length ? requires[level].purchaseCost : 0;

    /// <summary>Restarts an unlock effect from the beginning.</summary>
    public static void Replay(ParticleSystem? vfx)
    {
        if (vfx is null) return;
        vfx.gameObject.SetActive(true);
        vfx.Stop(clear: true);
        vfx.Play();
    }
}
