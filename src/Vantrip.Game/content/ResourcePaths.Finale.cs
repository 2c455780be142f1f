namespace Vantrip.Game.Content;

// The finales' look records.
public static partial class ResourcePaths
{
    public static partial class DataAssets
    {
        /// <summary>The other girl of the finales (the runway's and the duel's boss), by look number.</summary>
        [PathRange(1, 3)]
        public const string EnemyBossFormat = "DataAssets/Enemy/Boss/{0}";
    }
}
