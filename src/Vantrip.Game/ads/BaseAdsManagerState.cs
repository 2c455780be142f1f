namespace Vantrip.Game.Ads;

/// <summary>
/// The ad service's class-wide values, one set per running game (so games side by side in tests never share
/// them). Reached through the static members of <see cref="BaseAdsManager"/>.
/// </summary>
public sealed class BaseAdsManagerState
{
    public BaseAdsManager? INSTANCE;
    public float INTER_ADS = 60f;
    public int START_ADS_LV = 3;
    public float AFK_ADS = 30f;
    public float FORCE_ADS = 180f;
    public BaseAdsManager.RewardType rewardType = BaseAdsManager.RewardType.Null;

    /// <summary>
    /// Held while the rewarded request (type and callback) or the level-end spacing is read and changed: the ad
    /// network reports a reward on a thread of its own, in the middle of whatever the game is doing.
    /// </summary>
    public readonly object PayoutLock = new();
}
