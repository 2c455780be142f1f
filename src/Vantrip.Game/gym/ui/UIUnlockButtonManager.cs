using System.Globalization;
using Vantrip.Engine.UI;
using Vantrip.Game.Ads;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Gym.UI;

/// <summary>
/// Stand-in of the unlock buttons until the unlock panels are built. While the player stands on an offered
/// spot it shows a buy button with the price — hammers for a zone, cash for an area — and, for an area, an ad
/// button that unlocks it after a rewarded ad. A purchase the player cannot afford does nothing.
/// </summary>
public sealed class UIUnlockButtonManager : MonoBehaviour
{
    /// <summary>The button that pays the price.</summary>
    public Button? buyButton;

    /// <summary>The area's rewarded-ad button.</summary>
    public Button? adButton;

    private ZoneNode? _zone;
    private AreaNode? _area;
    private AreaNode? _adArea;
    private Action? _buy;
    private Action? _ad;
    private Action? _adPaid;

    /// <summary>The zone offered now, if any.</summary>
    public ZoneNode? OfferedZone => _zone;

    /// <summary>The area offered now, if any.</summary>
    public AreaNode? OfferedArea => _area;

    protected override void Awake()
    {
        _buy = Buy;
        _ad = BuyWithAd;
        _adPaid = AdPaid;
        buyButton?.onClick.AddListener(_buy);
        adButton?.onClick.AddListener(_ad);
        Show(false, false);
    }

    protected override void OnDestroy()
    {
        if (_buy is not null) buyButton?.onClick.RemoveListener(_buy);
        if (_ad is not null) adButton?.onClick.RemoveListener(_ad);
    }

    /// <summary>Offers the zone (<paramref name="isZone"/>) or the area for unlock.</summary>
    public void ShowButton(bool isZone, ZoneNode? zoneNode, AreaNode? areaNode)
    {
        _zone = isZone ? zoneNode : null;
        _area = isZone ? null : areaNode;
        if (_zone is null && _area is null) return;
        int price = Price();
        Text? label = buyButton?.GetComponentInChildren<Text>(true);
        if (label is not null)
            label.text = (_zone is not null ? "UNLOCK " : "$ ") + price.ToString(CultureInfo.InvariantCulture);
        Show(true, _area is not null);
    }

    /// <summary>Hides the buttons and forgets the offer.</summary>
    public void CloseButtons()
    {
        _zone = null;
        _area = null;
        Show(false, false);
    }

    /// <summary>The price of the offer: entry 0 of its requirements.</summary>
    public int Price()
    {
        NodeLevelUpInfo[] requires = _zone is not null ? _zone.nodeUpGradeRequires : _area?.nodeUpGradeRequires ?? [];
        return requires.Length > 0 ? requires[0].purchaseCost : 0;
    }

    /// <summary>True when the offer can be paid now.</summary>
    public bool CanAfford()
    {
        SaveManagerIO save = SaveManagerIO.Instance;
        if (_zone is not null) return save.Hammer >= Price();
        return _area is not null && save.Cash >= Price();
    }

    private void Buy()
    {
        if (!CanAfford()) return;
        SaveManagerIO save = SaveManagerIO.Instance;
        int price = Price();
        if (_zone is not null)
        {
            ZoneNode zone = _zone;
            save.Hammer -= price;
            CloseButtons();
            zone.UpGradeZone();
        }
        else if (_area is not null)
        {
            AreaNode area = _area;
            save.Cash -= price;
            CloseButtons();
            area.UpgradeArea();
        }
    }

    private void BuyWithAd()
    {
        if (_area is null) return;
        // The reward may come after the player has walked off the spot: it unlocks the area it was asked for.
        _adArea = _area;
        BaseAdsManager.INSTANCE?.ShowRewardAds(BaseAdsManager.RewardType.UnlockArea, _adPaid!);
    }

    private void AdPaid()
    {
        AreaNode? area = _adArea;
        _adArea = null;
        if (area is null || area.curNodeInfo.curState != NodeState.IsCanShow) return;
        if (_area == area) CloseButtons();
        area.UpgradeArea();
    }

    private void Show(bool buy, bool ad)
    {
        if (buyButton is not null && buyButton.gameObject.activeSelf != buy) buyButton.gameObject.SetActive(buy);
        if (adButton is not null && adButton.gameObject.activeSelf != ad) adButton.gameObject.SetActive(ad);
    }
}
