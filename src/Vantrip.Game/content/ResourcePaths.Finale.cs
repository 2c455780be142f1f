namespace Vantrip.Game.Content;

public static partial class ResourcePaths
{
    /// <summary>The runner finales: the finish runway, the boss duel, its home stages and the boss girls' looks.</summary>
    public static class Finale
    {
        /// <summary>The finish runway of the levels that are not boss levels.</summary>
        public const string Runway = "Prefabs/Common/Finish/FinishGameAss";

        /// <summary>The boss duel of every third level.</summary>
        public const string Duel = "Prefabs/Common/Finish/FinishFightTweark";

        /// <summary>The home stages under the duel: {0} is 6, 7 or 8.</summary>
        public const string HomeStageFormat = "Prefabs/Common/Finish/Finish_0{0}";

        public const string HomeStage6 = "Prefabs/Common/Finish/Finish_06";
        public const string HomeStage7 = "Prefabs/Common/Finish/Finish_07";
        public const string HomeStage8 = "Prefabs/Common/Finish/Finish_08";

        /// <summary>The boss girls' look records: {0} is 1, 2 or 3.</summary>
        public const string BossLookFormat = "DataAssets/Enemy/Boss/{0}";

        public const string BossLook1 = "DataAssets/Enemy/Boss/1";
        public const string BossLook2 = "DataAssets/Enemy/Boss/2";
        public const string BossLook3 = "DataAssets/Enemy/Boss/3";

        /// <summary>The power bar's layout (a piece of the main screen).</summary>
        public const string PowerBarScreen = "Screens/power_bar";

        /// <summary>The duel panel's layout (a piece of the main screen).</summary>
        public const string TwerkBattleScreen = "Screens/twerk_battle";
    }
}
