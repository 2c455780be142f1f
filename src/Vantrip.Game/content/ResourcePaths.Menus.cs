namespace Vantrip.Game.Content;

public static partial class ResourcePaths
{
    /// <summary>What the runner's menus load beyond their screens and pictures.</summary>
    public static class Menus
    {
        /// <summary>One coin of the finish page's coin shower.</summary>
        public const string FlyCoin = "Prefabs/UI/FlyCoin";
    }
}
