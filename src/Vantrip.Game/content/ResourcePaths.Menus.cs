namespace Vantrip.Game.Content;

public static partial class ResourcePaths
{
    /// <summary>What the runner's menus load: their screens, and the flying coin.</summary>
    public static class Menus
    {
        /// <summary>Screen names (layout files in content/screens).</summary>
        public const string FinishPageScreen = "finish_page";
        public const string BestRewardScreen = "best_reward";
        public const string ShopScreen = "shop";
        public const string StartMenuScreen = "start_menu";

        /// <summary>One coin of the finish page's coin shower.</summary>
        public const string FlyCoin = "Prefabs/UI/FlyCoin";
    }
}
