namespace Vantrip.Game.Content;

// The prefabs, look records, materials and screens of the game.
public static partial class ResourcePaths
{
    /// <summary>Object templates.</summary>
    public static partial class Prefabs
    {
        /// <summary>The level templates, by template number.</summary>
        [PathRange(1, 20)]
        public const string LevelFormat = "Prefabs/Levels/Level_{0}";

        /// <summary>The finish runway of regular levels.</summary>
        public const string FinishGameAss = "Prefabs/Common/Finish/FinishGameAss";

        /// <summary>The boss duel stage.</summary>
        public const string FinishFightTweark = "Prefabs/Common/Finish/FinishFightTweark";

        /// <summary>The duel's home stages, by arena number.</summary>
        [PathRange(6, 8)]
        public const string FinishArenaFormat = "Prefabs/Common/Finish/Finish_0{0}";

        /// <summary>The runner girl.</summary>
        public const string RunnerGirl = "Prefabs/Player/RunnerGirl";
    }

    /// <summary>Look records.</summary>
    public static partial class DataAssets
    {
        /// <summary>The girl's skins, by skin index + 1.</summary>
        [PathRange(1, 18)]
        public const string PlayerFormat = "DataAssets/Player/{0}";
    }

    /// <summary>Interface materials.</summary>
    public static partial class Materials
    {
        /// <summary>Greys out locked and unaffordable widgets.</summary>
        public const string Image2Grey = "Material/Image2Grey";

        /// <summary>Lights a gauge segment up ("_GrayScale" multiplies the brightness).</summary>
        public const string Flash = "Material/Flash";
    }

    /// <summary>Screen layouts, by screen name (the layout file's name).</summary>
    public static partial class Screens
    {
        /// <summary>A screen layout; "{0}" is the screen's name.</summary>
        public const string Format = "Screens/{0}";
    }
}
