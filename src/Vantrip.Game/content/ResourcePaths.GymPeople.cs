/*
 * Holds the prefab paths under "Prefabs/Gym/" as compile-time strings; the money pack in Gym lies
 * directly under "Prefabs/" instead.
 */
namespace Vantrip.Game.Content;

public static partial class ResourcePaths
{
    /// <summary>The gym's people and what they carry.</summary>
    public static class GymPeople
    {
        public const string Customer = "Prefabs/Gym/Customer";
        public const string Porter = "Prefabs/Gym/Porter";
        public const string Player = "Prefabs/Gym/Player";
        public const string Bottle = "Prefabs/Gym/Bottle";
    }
}
