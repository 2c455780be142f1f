using Vantrip.Engine.UI;
using Vantrip.Game.Ads;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Gym.UI;

/// <summary>
/// The hire-porter pop-up: its hire button asks for a rewarded ad and, when the reward is paid,
/// hires the porter for 600 s and closes; without a payout nothing changes.
/// </summary>
public sealed class UIPopUpHirePorterPanel : MonoBehaviour
{
    /// <summary>Seconds of porter work one ad buys.</summary>
    public const float HireSeconds = 600f;

    public PorterController? _porter;
    public Button? hireButton;
    public Button? closeButton;

    private Action? _hire;
    private Action? _close;
    private Action? _paid;

    protected override void Awake()
    {
        _porter ??= FindObjectOfType<PorterController>(includeInactive: true);
        _hire = Hire;
        _close = Close;
        _paid = Paid;
        hireButton?.onClick.AddListener(_hire);
        closeButton?.onClick.AddListener(_close);
    }

    protected override void OnDestroy()
    {
        if (_hire is not null) hireButton?.onClick.RemoveListener(_hire);
        if (_close is not null) closeButton?.onClick.RemoveListener(_close);
    }

    public void Hire() => BaseAdsManager.INSTANCE?.ShowRewardAds(BaseAdsManager.RewardType.HirePorter, _paid!);

    private void Paid()
    {
        if (_porter is not null) _porter.RemainingTime = HireSeconds;
        Close();
    }

    private void Close() => gameObject.SetActive(false);
}
