namespace Vantrip.Game.Content;

public static partial class ResourcePaths
{
    /// <summary>What the runner's menus load: their screens, the flying coin and the pictures they set in code.</summary>
    public static class Menus
    {
        /// <summary>Screen names (layout files in content/screens).</summary>
        public const string FinishPageScreen = "finish_page";
        public const string BestRewardScreen = "best_reward";
        public const string ShopScreen = "shop";
        public const string StartMenuScreen = "start_menu";

        /// <summary>One coin of the finish page's coin shower.</summary>
        public const string FlyCoin = "Prefabs/UI/FlyCoin";

        public const string CoinPicture = "UI/common/Coin";
        public const string GreyMaterial = "Material/Image2Grey";
        public const string VibrationOff = "UI/settings/Vibration_Off";
        public const string VibrationOn = "UI/settings/Vibration_On";
    }
}
