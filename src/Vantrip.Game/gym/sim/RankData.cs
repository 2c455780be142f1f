namespace Vantrip.Game.Gym.Sim;

/// <summary>One row of the rank table: place, name, score, portrait and the place's tier picture.</summary>
public struct RankData
{
    public int rankNum;
    public string name;
    public int score;
    public Sprite? headSprite;
    public Sprite? rankSprite;
}
