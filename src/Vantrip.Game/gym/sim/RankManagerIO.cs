using System.Collections.Immutable;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// The fight ranking: tiers by place (a smaller place is better), the place and score a win or a loss moves,
/// the opponent's level, attack and health from the player's place, the opponents' name table and the rows of
/// the rank table.
/// </summary>
public sealed class RankManagerIO : SceneSingleton<RankManagerIO>
{
    private static ReadOnlySpan<int> Thresholds => [1600, 1200, 800, 400, 200, 100];
    private static ReadOnlySpan<int> WinPlace => [30, 30, 30, 20, 10, 3];
    private static ReadOnlySpan<int> LosePlace => [10, 10, 10, 10, 10, 10];
    private static ReadOnlySpan<int> WinScore => [60, 40, 30, 20, 10, 5];
    private static ReadOnlySpan<int> LoseScore => [30, 20, 30, 20, 10, 10];

    /// <summary>The opponents' names; repeats make some names likelier.</summary>
    public static readonly ImmutableArray<string> FemaleNames =
    [
        "Alice", "Eva", "Grace", "Ivy", "Kate", "Mia", "Olivia", "Quinn", "Rachel", "Tracy", "Ursula", "Wendy", "Yvonne",
        "Zoe", "Bella", "Chloe", "Emma", "Sophia", "Isabella", "Ava", "Lily", "Zara", "Stella", "Hazel", "Violet",
        "Scarlett", "Aria", "Zara", "Nora", "Penelope", "Eleanor", "Mila", "Elena", "Hannah", "Leah", "Aurora", "Sofia",
        "Lucy", "Nova", "Ruby", "Alice", "Zoey", "Amelia", "Eliana", "Luna", "Aaliyah", "Aubrey", "Brielle", "Cora",
        "Genesis", "Isla", "Layla", "Maya", "Natalie", "Nova", "Zara", "Violet", "Aurora", "Eva", "Hazel", "Lily",
        "Grace", "Stella", "Scarlett", "Chloe", "Ruby", "Aria", "Mia", "Sophia", "Olivia", "Emma", "Isabella", "Ava",
        "Zoe", "Lucy", "Nora", "Eleanor", "Hannah", "Aaliyah", "Leah", "Aubrey", "Amelia", "Bella", "Genesis", "Isla",
        "Layla", "Maya", "Nova", "Penelope", "Zara", "Violet", "Aurora", "Eva", "Hazel", "Lily", "Grace", "Stella",
        "Scarlett", "Chloe", "Ruby", "Aria", "Mia", "Sophia", "Olivia", "Emma", "Isabella", "Ava", "Zoe", "Lucy", "Nora",
        "Eleanor", "Hannah", "Aaliyah", "Leah", "Aubrey", "Amelia", "Bella", "Genesis", "Isla", "Layla", "Maya",
    ];

    /// <summary>The six tier pictures, best tier last.</summary>
    public Sprite?[] rankSprites = new Sprite?[6];

    /// <summary>The name table the arena draws from.</summary>
    public string[] femaleNames = [.. FemaleNames];

    /// <summary>The six neighbours shown in the rank table: 0..2 above the player (0 best), 3..5 below.</summary>
    public RankData[] ViewRankDatas = new RankData[6];

    /// <summary>The player's own row.</summary>
    public RankData PlayerRankData;

    /// <summary>The tier 0..5 of a place.</summary>
    public static int GetRankLevel(int rank)
    {
        for (int i = 0; i < Thresholds.Length; i++)
            if (Thresholds[i] <= rank) return i;
        return 5;
    }

    /// <summary>How far a fight moves the place: negative (better) on a win, +20 on a loss.</summary>
    public static int GetChangeRank(int rank, bool isWin)
    {
        int t = GetRankLevel(rank);
        int r = Random.Range(0, 10);
        return isWin ? -Math.Max(WinPlace[t] + r, 2 * WinPlace[t]) : Math.Max(LosePlace[t] - r, 2 * LosePlace[t]);
    }

    /// <summary>How far a fight moves the rank score: up on a win, down on a loss.</summary>
    public static int GetChangeRankScore(int rank, bool isWin)
    {
        int t = GetRankLevel(rank);
        int r = Random.Range(0, 10);
        return isWin ? Math.Max(WinScore[t] + r, 2 * WinScore[t]) : -Math.Max(LoseScore[t] - r, 2 * LoseScore[t]);
    }

    /// <summary>The opponent's level 1..1000 at a place.</summary>
    public static int EnemyLevelAt(int rank)
    {
        int a = Math.Min((1800 - rank) / 30, 999);
        return a > 0 ? a + 1 : 1;
    }

    /// <summary>The next opponent's level from the player's place.</summary>
    public int GetEnemyLevel() => EnemyLevelAt(SaveManagerIO.Instance.Rank);

    /// <summary>The next opponent's attack: level × 10 + 110 and a little luck.</summary>
    public int GetEnemyAttack() => Random.Range(0, 10) + GetEnemyLevel() * 10 + 110;

    /// <summary>The next opponent's health: level × 30 + 130 and a little luck.</summary>
    public int GetEnemyHealth() => Random.Range(0, 10) + GetEnemyLevel() * 30 + 130;

    /// <summary>Fills the player's own row from the save record.</summary>
    public void RefreshPlayerRankData()
    {
        SaveManagerIO save = SaveManagerIO.Instance;
        PlayerRankData.rankNum = save.Rank;
        PlayerRankData.name = "YOU";
        PlayerRankData.score = save.RankScore;
        if (GameManagerIO.TryGetInstance(out GameManagerIO? io) && io.player is not null)
            PlayerRankData.headSprite = io.player.GetComponentInChildren<Runner.Player.PlayerSkin>(true)?.circleIcon;
        PlayerRankData.rankSprite = rankSprites[GetRankLevel(save.Rank)];
    }

    /// <summary>Fills the six neighbours' places and scores around the player's; names and pictures stay.</summary>
    public void RefreshViewRankDatas()
    {
        SaveManagerIO save = SaveManagerIO.Instance;
        int r = save.Rank;
        int s = save.RankScore;
        int a = Random.Range(0, 5), b = Random.Range(0, 5), c = Random.Range(0, 5);
        int d = Random.Range(0, 5), e = Random.Range(0, 5), f = Random.Range(0, 5);
        Set(2, r - 1, s + a);
        Set(1, r - 2, s + a + b);
        Set(0, r - 3, s + a + b + c);
        Set(3, r + 1, s - d);
        Set(4, r + 2, s - d - e);
        Set(5, r + 3, s - d - e - f);
    }

    private void Set(int i, int place, int score)
    {
        ViewRankDatas[i].rankNum = place;
        ViewRankDatas[i].score = score;
    }
}
