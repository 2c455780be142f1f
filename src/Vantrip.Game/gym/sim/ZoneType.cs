namespace Vantrip.Game.Gym.Sim;

/// <summary>The kind of a gym zone.</summary>
public enum ZoneType
{
    None = 0,

    /// <summary>A training room.</summary>
    Common = 1,

    /// <summary>The fight zone, which opens together with the first room.</summary>
    BattleZone = 2,
}
