namespace Vantrip.Game.Ads;

/// <summary>Tag names the ad layer looks objects up by.</summary>
public static class Tags
{
    /// <summary>The tag of the main camera's object.</summary>
    public const string MainCamera = "MainCamera";
}
