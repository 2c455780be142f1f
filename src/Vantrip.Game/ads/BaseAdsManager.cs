using System.Collections.Immutable;
using Vantrip.Game.Services;

namespace Vantrip.Game.Ads;

/// <summary>
/// The one ad service of the game. Every screen goes through <see cref="INSTANCE"/>: rewarded ads with a reward
/// type and a callback, paced level-end interstitials, the forced-interstitial timer and the pause of game time
/// while a full-screen ad covers the screen. On its own it shows no ad; the ad-network adapter derives from it.
/// </summary>
public partial class BaseAdsManager : MonoBehaviour, IAdService
{
    private static BaseAdsManagerState S => GameRuntime.Current.State<BaseAdsManagerState>();

    /// <summary>The registered ad manager of the running game, or null before the first scene made one.</summary>
    public static BaseAdsManager? INSTANCE { get => S.INSTANCE; protected set => S.INSTANCE = value; }

    /// <summary>Spacing of level-end interstitials, seconds; read from the remote settings at creation.</summary>
    public static float INTER_ADS { get => S.INTER_ADS; set => S.INTER_ADS = value; }

    /// <summary>Level from which ads start; only handed out by <see cref="ReturnADStartLvl"/>.</summary>
    public static int START_ADS_LV { get => S.START_ADS_LV; set => S.START_ADS_LV = value; }

    /// <summary>Idle seconds after which the idle timer resets the level-end spacing.</summary>
    public static float AFK_ADS { get => S.AFK_ADS; set => S.AFK_ADS = value; }

    /// <summary>Period of the forced interstitial, seconds of game time.</summary>
    public static float FORCE_ADS { get => S.FORCE_ADS; set => S.FORCE_ADS = value; }

    public const float INTER_ADS_R = 50f, AFK_ADS_R = 15f, FORCE_ADS_R = 60f;
    public const float INTER_ADS_D = 50f, AFK_ADS_D = 15f, FORCE_ADS_D = 60f;

    /// <summary>Reference values handed to the debug panel, order idle, force, interstitial.</summary>
    public static readonly ImmutableArray<float> defaultData = [AFK_ADS_D, FORCE_ADS_D, INTER_ADS_D];

    public static readonly ImmutableArray<float> remoteData = [AFK_ADS_R, FORCE_ADS_R, INTER_ADS_R];

    /// <summary>The reward type of the rewarded ad in progress; <see cref="RewardType.Null"/> when idle.</summary>
    public static RewardType rewardType
    {
        get => S.rewardType;
        set
        {
            BaseAdsManagerState s = S;
            lock (s.PayoutLock) s.rewardType = value;
        }
    }

    /// <summary>The time scale captured on the first frame; every restore of game time returns to it.</summary>
    public float originTimeScale = 1f;

    /// <summary>What runs when the current rewarded ad pays out.</summary>
    public Action? rewardCallback;

    /// <summary>Raised when an interstitial is closed.</summary>
    public event Action? onCloseInterstitial;

    /// <summary>Raised on the main thread right after a rewarded ad's reward has been paid out.</summary>
    public event Action? onRewardPaid;

    /// <summary>Tells <see cref="onRewardPaid"/>; queued behind the payout on the main thread.</summary>
    private protected void RaiseRewardPaid() => onRewardPaid?.Invoke();

    /// <summary>The forced-interstitial routine is running.</summary>
    public bool crunning;

    /// <summary>Handle of the running forced-interstitial routine.</summary>
    public Coroutine ForceInter;

    /// <summary>The ad network's name sent with every ad event.</summary>
    public virtual string GaSdkName() => "admob";

    public virtual void InitSDK() { }

    protected virtual void ShowInterstitial() { }

    public virtual int ReturnADStartLvl() => START_ADS_LV;

    /// <summary>Shows the rewarded ad for the stored <see cref="rewardType"/> and <see cref="rewardCallback"/>.</summary>
    public virtual void PlayerRewardAds() { }

    /// <summary>Whether a rewarded ad is loaded.</summary>
    public virtual bool RewardedAdsIsReady() => false;

    /// <summary>Ends the launch window of the app-open ad.</summary>
    public virtual void NotShowOpenAd() { }

    /// <summary>A level-end interstitial, paced by the loop timer; may show nothing and never blocks.</summary>
    public virtual void ShowNormalInterstitial() { }

    /// <summary>
    /// Asks for a rewarded ad. Returns at once; <paramref name="p"/> runs at most once per received reward, on
    /// the main thread in the frame after the ad network reports it, and never when no ad is ready or the
    /// player closes the ad early. A second call before the payout replaces type and callback.
    /// </summary>
    public void ShowRewardAds(RewardType rType, Action p)
    {
        SetRewardRequest(rType, p);
        PlayerRewardAds();
    }

    /// <summary>Stores what the next paid-out rewarded ad is for, type and callback together.</summary>
    internal void SetRewardRequest(RewardType type, Action? callback)
    {
        BaseAdsManagerState s = State;
        lock (s.PayoutLock)
        {
            s.rewardType = type;
            rewardCallback = callback;
        }
    }

    /// <summary>
    /// Takes the stored request for a reward that has just been paid out: its callback (null when no request was
    /// waiting), leaving the type at <see cref="RewardType.Null"/>. Call it holding <see cref="PayoutLock"/>.
    /// </summary>
    private protected Action? TakeRewardRequest()
    {
        BaseAdsManagerState s = State;
        Action? payout = s.rewardType != RewardType.Null ? rewardCallback : null;
        s.rewardType = RewardType.Null;
        return payout;
    }

    /// <summary>The lock of the rewarded request and the level-end spacing (see <see cref="BaseAdsManagerState.PayoutLock"/>).</summary>
    private protected object PayoutLock => State.PayoutLock;

    protected void RaiseCloseInterstitial() => onCloseInterstitial?.Invoke();
}
