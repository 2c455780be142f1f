namespace Vantrip.Game.Services;

/// <summary>The ad type of an ad event.</summary>
public enum AdKind
{
    Video,
    RewardedVideo,
    Playable,
    Interstitial,
    OfferWall,
    Banner,
    AppOpen,
}
