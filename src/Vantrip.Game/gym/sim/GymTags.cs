namespace Vantrip.Game.Gym.Sim;

/// <summary>The tags the gym's trigger spots look for.</summary>
public static class GymTags
{
    /// <summary>The gym player.</summary>
    public const string Player = "Player";

    /// <summary>The porter.</summary>
    public const string Porter = "Porter";
}
