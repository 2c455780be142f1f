namespace Vantrip.Game.Content;

public static partial class ResourcePaths
{
    /// <summary>Resources of the gym.</summary>
    public static class Gym
    {
        /// <summary>The money pack a machine drops when a training ends.</summary>
        public const string PackMoney = "Prefabs/PackMoney";
    }
}
