using System.Globalization;
using Vantrip.Engine.UI;
using Vantrip.Game.Ads;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Gym.UI;

/// <summary>
/// The three floating unlock buttons. While the player stands on an offered spot: a zone is offered for
/// hammers (no button at all when they are short); an area for cash, or, when the cash is short, for a
/// rewarded ad ("0/1"). A button goes off the moment its purchase starts, so nothing is bought twice.
/// </summary>
public sealed class UIUnlockButtonManager : MonoBehaviour
{
    public Button? unlockZoneButton;
    public Button? unlockAreaUseMoneyButton;
    public Button? unlockAreaLookAdButton;

    /// <summary>The last zone offered.</summary>
    public ZoneNode? _curUnlockZone;

    /// <summary>The last area offered.</summary>
    public AreaNode? _curUnlockArea;

    private AreaNode? _adArea;
    private bool _offeringZone;
    private bool _shown;
    private Action? _zone;
    private Action? _money;
    private Action? _ad;
    private Action? _adPaid;

    /// <summary>The zone on offer now, if any.</summary>
    public ZoneNode? OfferedZone => _shown && _offeringZone ? _curUnlockZone : null;

    /// <summary>The area on offer now, if any.</summary>
    public AreaNode? OfferedArea => _shown && !_offeringZone ? _curUnlockArea : null;

    /// <summary>The button that pays for the offer on show (hammers for a zone, cash for an area).</summary>
    public Button? BuyButton => _offeringZone ? unlockZoneButton : unlockAreaUseMoneyButton;

    /// <summary>The area's rewarded-ad button.</summary>
    public Button? AdButton => unlockAreaLookAdButton;

    protected override void Awake() => CloseButtons();

    protected override void Start()
    {
        _zone = BuyZone;
        _money = BuyAreaWithCash;
        _ad = BuyAreaWithAd;
        _adPaid = AdPaid;
        unlockZoneButton?.onClick.AddListener(_zone);
        unlockAreaUseMoneyButton?.onClick.AddListener(_money);
        unlockAreaLookAdButton?.onClick.AddListener(_ad);
    }

    protected override void OnDestroy()
    {
        if (_zone is not null) unlockZoneButton?.onClick.RemoveListener(_zone);
        if (_money is not null) unlockAreaUseMoneyButton?.onClick.RemoveListener(_money);
        if (_ad is not null) unlockAreaLookAdButton?.onClick.RemoveListener(_ad);
    }

    /// <summary>Offers the zone (<paramref name="isZone"/>) or the area for unlock.</summary>
    public void ShowButton(bool isZone, ZoneNode? zoneNode, AreaNode? areaNode)
    {
        if (!SaveManagerIO.TryGetInstance(out SaveManagerIO? save)) return;
        _offeringZone = isZone;
        if (isZone)
        {
            _curUnlockZone = zoneNode;
            if (zoneNode is null) return;
            int price = PriceOf(zoneNode.nodeUpGradeRequires);
            if (save.Hammer < price) return;
            Offer(unlockZoneButton, price.ToString(CultureInfo.InvariantCulture));
            return;
        }
        _curUnlockArea = areaNode;
        if (areaNode is null) return;
        int cost = PriceOf(areaNode.nodeUpGradeRequires);
        if (save.Cash >= cost) Offer(unlockAreaUseMoneyButton, cost.ToString(CultureInfo.InvariantCulture));
        // Without an ad service there is nothing to watch: no ad button is offered.
        else if (BaseAdsManager.INSTANCE is not null) Offer(unlockAreaLookAdButton, "0/1");
    }

    /// <summary>Hides all three buttons.</summary>
    public void CloseButtons()
    {
        _shown = false;
        Hide(unlockZoneButton);
        Hide(unlockAreaUseMoneyButton);
        Hide(unlockAreaLookAdButton);
    }

    /// <summary>The price of the offer on show: entry 0 of its requirements.</summary>
    public int Price() => _offeringZone
        ? PriceOf(_curUnlockZone?.nodeUpGradeRequires)
        : PriceOf(_curUnlockArea?.nodeUpGradeRequires);

    /// <summary>True when the offer on show can be paid now.</summary>
    public bool CanAfford()
    {
        if (!SaveManagerIO.TryGetInstance(out SaveManagerIO? save)) return false;
        if (_offeringZone) return _curUnlockZone is not null && save.Hammer >= Price();
        return _curUnlockArea is not null && save.Cash >= Price();
    }

    private static int PriceOf(NodeLevelUpInfo[]? requires) => requires is { Length: > 0 } ? requires[0].purchaseCost : 0;

    private void Offer(Button? button, string price)
    {
        if (button is null) return;
        _shown = true;
        button.interactable = true;
        UIUnlockButton? pulse = button.GetComponent<UIUnlockButton>();
        Text? label = pulse?.numText ?? button.GetComponentInChildren<Text>(true);
        if (label is not null) label.text = price;
        button.gameObject.SetActive(true);
    }

    private static void Hide(Button? button)
    {
        if (button is not null && button.gameObject.activeSelf) button.gameObject.SetActive(false);
    }

    private void BuyZone()
    {
        ZoneNode? zone = _curUnlockZone;
        if (zone is null || !SaveManagerIO.TryGetInstance(out SaveManagerIO? save)) return;
        int price = PriceOf(zone.nodeUpGradeRequires);
        if (save.Hammer < price || zone.curNodeInfo.curState != NodeState.IsCanShow) return;
        if (unlockZoneButton is not null) unlockZoneButton.interactable = false;
        save.Hammer -= price;
        Hide(unlockZoneButton);
        zone.UpGradeZone();
    }

    private void BuyAreaWithCash()
    {
        AreaNode? area = _curUnlockArea;
        if (area is null || !SaveManagerIO.TryGetInstance(out SaveManagerIO? save)) return;
        int price = PriceOf(area.nodeUpGradeRequires);
        // Tested again at the click: the cash may have gone since the button was offered.
        if (save.Cash < price || area.curNodeInfo.curState != NodeState.IsCanShow) return;
        if (unlockAreaUseMoneyButton is not null) unlockAreaUseMoneyButton.interactable = false;
        save.Cash -= price;
        Hide(unlockAreaUseMoneyButton);
        area.UpgradeArea();
    }

    private void BuyAreaWithAd()
    {
        AreaNode? area = _curUnlockArea;
        if (area is null) return;
        // The area is fixed when the ad is asked for: the reward may come after the player has walked on to
        // another spot. A later request (a retry after an ad closed early) replaces it, as the ad does its callback.
        _adArea = area;
        BaseAdsManager.INSTANCE?.ShowRewardAds(BaseAdsManager.RewardType.UnlockArea, _adPaid!);
    }

    private void AdPaid()
    {
        AreaNode? area = _adArea;
        _adArea = null;
        if (area is null || area.curNodeInfo.curState != NodeState.IsCanShow) return;
        if (_curUnlockArea == area) Hide(unlockAreaLookAdButton);
        area.UpgradeArea();
    }
}
