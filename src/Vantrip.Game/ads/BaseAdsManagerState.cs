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
}
