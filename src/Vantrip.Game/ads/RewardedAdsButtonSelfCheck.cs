using Vantrip.Engine.UI;

namespace Vantrip.Game.Ads;

/// <summary>Keeps a rewarded-ad button enabled only while a rewarded ad is loaded, asking every 2 s of game time.</summary>
public sealed class RewardedAdsButtonSelfCheck : MonoBehaviour
{
    public const float _adButtonInteractCheckTimeThreshold = 2f;

    public Button? _adButton;
    public float _adButtonInteractCheckTime;
    private bool _warned;

    protected override void Start()
    {
        if (_adButton == null) _adButton = GetComponent<Button>();
        CheckRewardedAds();
    }

    protected override void Update()
    {
        if (_adButton == null)
        {
            // Said once: a button missing from the scene would otherwise fill the log sixty times a second.
            if (!_warned) Debug.LogWarning("_adButton not detected.");
            _warned = true;
            return;
        }
        _adButtonInteractCheckTime += Time.deltaTime;
        if (_adButtonInteractCheckTime <= _adButtonInteractCheckTimeThreshold) return;
        _adButtonInteractCheckTime = 0f;
        CheckRewardedAds();
    }

    /// <summary>The button is interactable exactly when the ad service has a rewarded ad ready.</summary>
    public void CheckRewardedAds()
    {
        if (_adButton == null) return;
        BaseAdsManager? ads = BaseAdsManager.INSTANCE;
        _adButton.interactable = ads != null && ads.RewardedAdsIsReady();
    }
}
