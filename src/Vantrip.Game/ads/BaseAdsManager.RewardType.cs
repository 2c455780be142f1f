namespace Vantrip.Game.Ads;

public partial class BaseAdsManager
{
    /// <summary>What a rewarded ad is being watched for; it picks the placement word of the ad events.</summary>
    public enum RewardType
    {
        Null = 0,
        GetMoney = 1,
        GetReward = 2,
        GetSkin = 3,
        Revive = 4,
        Test = 5,
        UnlockArea = 6,
        HirePorter = 7,
        UpGradeFitnessRoom = 8,
        UpGradeFitnessPlayer = 9,
        GetMoneyFitness = 10,
    }

    /// <summary>The placement word sent with the rewarded ad events for the current <see cref="rewardType"/>.</summary>
    public string GetGAPlacementByRewardType() => rewardType switch
    {
        RewardType.GetMoney => "Get_Money",
        RewardType.GetReward => "GetReward",
        RewardType.GetSkin => "Get_Skin",
        RewardType.Revive => "Revive",
        RewardType.Test => "Test",
        RewardType.UnlockArea => "FitnessUnlockArea",
        RewardType.HirePorter => "FitnessHirePoter",
        RewardType.UpGradeFitnessRoom => "FitnessUpgradeRoom",
        RewardType.UpGradeFitnessPlayer => "FitnessUpGradePlayer",
        RewardType.GetMoneyFitness => "FitnessBattleGetMoney",
        _ => "",
    };
}
