using System.Globalization;
using Vantrip.Engine.UI;
using Vantrip.Game.Ads;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Gym.UI;

/// <summary>
/// The pop-up that raises one of the fighter's stats (health or attack) for cash, or for free after a rewarded
/// ad. The price is level × 50 + 100; the level label reads "Level1", "Level2" … and the value label the stat.
/// </summary>
public sealed class UIUpgradePlayer : MonoBehaviour
{
    /// <summary>The fighter stats a pop-up can raise.</summary>
    public enum UpGradePlayerType
    {
        Health = 1,
        Attack = 2,
    }

    public UpGradePlayerType type;
    public Button? closeButton;
    public Button? upGradeButton;
    public Button? lookADButton;
    public Text? costText;
    public Text? levelNumText;
    public Text? valueText;

    /// <summary>The price computed at the last redraw.</summary>
    public int _cost;

    private UiMaterial? _grey;
    private Action? _close;
    private Action? _buy;
    private Action? _ad;
    private Action? _adPaid;

    protected override void Awake()
    {
        _grey = Resources.Load<UiMaterial>(Content.ResourcePaths.Materials.Image2Grey);
        _close = Close;
        _buy = BuyWithCash;
        _ad = BuyWithAd;
        _adPaid = UpGrade;
        closeButton?.onClick.AddListener(_close);
        upGradeButton?.onClick.AddListener(_buy);
        lookADButton?.onClick.AddListener(_ad);
    }

    protected override void OnDestroy()
    {
        closeButton?.onClick.RemoveAllListeners();
        upGradeButton?.onClick.RemoveAllListeners();
        lookADButton?.onClick.RemoveAllListeners();
    }

    protected override void OnEnable()
    {
        // Without an ad service there is nothing to watch: the ad button is not offered.
        lookADButton?.gameObject.SetActive(BaseAdsManager.INSTANCE is not null);
        RefreshUI();
    }

    /// <summary>Redraws price, level and value from the save record.</summary>
    public void RefreshUI()
    {
        if (!SaveManagerIO.TryGetInstance(out SaveManagerIO? save) || !GameManagerIO.TryGetInstance(out GameManagerIO? io)) return;
        int level;
        int value;
        switch (type)
        {
            case UpGradePlayerType.Health: level = save.PlayerHPLevel; value = io.GetPlayerHealthValue(); break;
            case UpGradePlayerType.Attack: level = save.PlayerAttackLevel; value = io.GetPlayerAttackValue(); break;
            default: return;
        }
        _cost = level * 50 + 100;
        if (costText is not null) costText.text = _cost.ToString(CultureInfo.InvariantCulture);
        if (levelNumText is not null) levelNumText.text = "Level" + (level + 1).ToString(CultureInfo.InvariantCulture);
        if (valueText is not null) valueText.text = value.ToString(CultureInfo.InvariantCulture);
        if (upGradeButton?.image is { } face) face.material = save.Cash < _cost ? _grey : null;
    }

    /// <summary>Raises the stat by one level (no upper limit) and redraws.</summary>
    public void UpGrade()
    {
        if (!SaveManagerIO.TryGetInstance(out SaveManagerIO? save)) return;
        switch (type)
        {
            case UpGradePlayerType.Health: save.PlayerHPLevel += 1; break;
            case UpGradePlayerType.Attack: save.PlayerAttackLevel += 1; break;
            default: return;
        }
        RefreshUI();
    }

    private void BuyWithCash()
    {
        // The price is checked against the cash at the click, so a stale label never buys what is not paid for.
        RefreshUI();
        SaveManagerIO save = SaveManagerIO.Instance;
        if (save.Cash < _cost) return;
        save.Cash -= _cost;
        UpGrade();
    }

    private void BuyWithAd() =>
        BaseAdsManager.INSTANCE?.ShowRewardAds(BaseAdsManager.RewardType.UpGradeFitnessPlayer, _adPaid!);

    private void Close() => gameObject.SetActive(false);
}
