using System.Globalization;
using Vantrip.Engine.UI;
using Vantrip.Game.Ads;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Gym.UI;

/// <summary>
/// One row of the room pop-up: a room stat's level bar, "Level n" (or "Max"), the stat's effect and the price
/// level × 150 + 150, bought with cash or after a rewarded ad. The buy button greys out while the cash is short.
/// </summary>
public sealed class UIUpgradeRoomGrid : MonoBehaviour
{
    /// <summary>The room stats a row can raise.</summary>
    public enum UpgradeRoomType
    {
        Strength = 1,
        IceBox = 2,
        Income = 3,
        TrainingSpeed = 4,
    }

    public UpgradeRoomType type;
    public Slider? progress;
    public Text? levelText;
    public Text? countText;
    public Text? costText;

    /// <summary>The price computed at the last redraw.</summary>
    public int _cost = 150;

    public Button? upgradeButton;
    public Button? lookAdButton;
    public Image? cashIcon;
    public UIUpGradeRoom? _owner;
    public UiMaterial? _normalmaterial;
    public UiMaterial? _greymaterial;

    private Action? _buy;
    private Action? _ad;
    private Action? _adPaid;

    protected override void Awake()
    {
        _buy = BuyWithCash;
        _ad = BuyWithAd;
        _adPaid = Upgrade;
        upgradeButton?.onClick.AddListener(_buy);
        lookAdButton?.onClick.AddListener(_ad);
        _normalmaterial = upgradeButton?.image?.material;
        _greymaterial = Resources.Load<UiMaterial>(Content.ResourcePaths.Materials.Image2Grey);
        _owner = GetComponentInParent<UIUpGradeRoom>(true);
    }

    protected override void OnDestroy()
    {
        if (_buy is not null) upgradeButton?.onClick.RemoveListener(_buy);
        if (_ad is not null) lookAdButton?.onClick.RemoveListener(_ad);
    }

    protected override void OnEnable()
    {
        // Without an ad service there is nothing to watch: the ad button is not offered.
        lookAdButton?.gameObject.SetActive(BaseAdsManager.INSTANCE is not null);
        RefreshUI();
    }

    /// <summary>The row's level now.</summary>
    public int Level => SaveManagerIO.TryGetInstance(out SaveManagerIO? save) ? LevelOf(save) : 0;

    /// <summary>The row's highest level.</summary>
    public int MaxLevel => type switch
    {
        UpgradeRoomType.Strength => SaveManagerIO.PlayerStrengthLevelMax,
        UpgradeRoomType.IceBox => SaveManagerIO.IceboxLevelMax,
        UpgradeRoomType.Income => SaveManagerIO.IncomeLevelMax,
        UpgradeRoomType.TrainingSpeed => SaveManagerIO.TrainingSpeedLevelMax,
        _ => 0,
    };

    /// <summary>Redraws bar, labels and price, and greys the buy button while the cash is short.</summary>
    public void RefreshUI()
    {
        if (!SaveManagerIO.TryGetInstance(out SaveManagerIO? save) || !GameManagerIO.TryGetInstance(out GameManagerIO? io)) return;
        int level = LevelOf(save);
        int max = MaxLevel;
        if (max == 0) return;
        if (progress is not null) progress.SetValueWithoutNotify(level / (float)max);
        if (levelText is not null)
            levelText.text = level == max ? "Max" : "Level " + (level + 1).ToString(CultureInfo.InvariantCulture);
        if (countText is not null) countText.text = Effect(io);
        _cost = level * 150 + 150;
        if (costText is not null) costText.text = _cost.ToString(CultureInfo.InvariantCulture);
        UiMaterial? look = save.Cash < _cost ? _greymaterial : _normalmaterial;
        if (upgradeButton?.image is { } face) face.material = look;
        if (cashIcon is not null) cashIcon.material = look;
    }

    /// <summary>Raises the row's level by one and redraws every row of the pop-up.</summary>
    public void Upgrade()
    {
        if (!SaveManagerIO.TryGetInstance(out SaveManagerIO? save)) return;
        switch (type)
        {
            case UpgradeRoomType.Strength: save.PlayerStrengthLevel += 1; break;
            case UpgradeRoomType.IceBox: save.IceboxLevel += 1; break;
            case UpgradeRoomType.Income: save.IncomeLevel += 1; break;
            case UpgradeRoomType.TrainingSpeed: save.TrainingSpeedLevel += 1; break;
            default: return;
        }
        if (_owner is not null) _owner.RefreshAll();
        else RefreshUI();
    }

    private int LevelOf(SaveManagerIO save) => type switch
    {
        UpgradeRoomType.Strength => save.PlayerStrengthLevel,
        UpgradeRoomType.IceBox => save.IceboxLevel,
        UpgradeRoomType.Income => save.IncomeLevel,
        UpgradeRoomType.TrainingSpeed => save.TrainingSpeedLevel,
        _ => 0,
    };

    private string Effect(GameManagerIO io) => type switch
    {
        UpgradeRoomType.Strength => io.GetPlayerCanCarry().ToString(CultureInfo.InvariantCulture) + "/20",
        UpgradeRoomType.IceBox => io.GetIceBoxMaxCount().ToString(CultureInfo.InvariantCulture) + "/21",
        UpgradeRoomType.Income => (io.GetIncomeExtraMultiplier() * 100f).ToString("G7", CultureInfo.InvariantCulture) + "%",
        _ => (io.GetTrainingTimeExtraMultiplier() * 100f).ToString("G7", CultureInfo.InvariantCulture) + "%",
    };

    private void BuyWithCash()
    {
        // Tested at the click against the price now: nothing is charged for a stat already at its top, and the
        // cash is tested again in case it changed since the last redraw.
        RefreshUI();
        SaveManagerIO save = SaveManagerIO.Instance;
        if (LevelOf(save) >= MaxLevel || save.Cash < _cost) return;
        save.Cash -= _cost;
        Upgrade();
    }

    private void BuyWithAd()
    {
        if (SaveManagerIO.TryGetInstance(out SaveManagerIO? save) && LevelOf(save) >= MaxLevel) return;
        BaseAdsManager.INSTANCE?.ShowRewardAds(BaseAdsManager.RewardType.UpGradeFitnessRoom, _adPaid!);
    }
}
