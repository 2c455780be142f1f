using Vantrip.Engine.UI;

namespace Vantrip.Game.Ads;

/// <summary>
/// Sits on a rewarded-ad button: off on its first frame, then every 91 frames on exactly when a rewarded ad is
/// ready.
/// </summary>
public sealed class RewardReady : MonoBehaviour
{
    public int count;
    private Button? _button;

    protected override void Start()
    {
        _button = GetComponent<Button>();
        if (_button is not null) _button.interactable = false;
    }

    protected override void Update()
    {
        if (count < 90)
        {
            count++;
            return;
        }
        count = 0;
        if (_button is null) return;
        BaseAdsManager? ads = BaseAdsManager.INSTANCE;
        _button.interactable = ads != null && ads.RewardedAdsIsReady();
    }
}
