using Vantrip.Engine.UI;
using Vantrip.Game.Ads;
using Vantrip.Game.Runner.Menus;
using Vantrip.Game.Services.AdNetwork;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Autoplay;

// The menus: the pages at the end of a level, the gift boxes, the ads they lead to and the upgrades.
public sealed partial class AutoplayPilot
{
    /// <summary>Every this many offers (a skin, a boss bonus, a gift box) the pilot takes one through the ad.</summary>
    private const int AdEvery = 3;

    private int _offers;
    private FinishPage? _countedPage;
    private readonly UpGrade?[] _upgrades = new UpGrade?[2];

    /// <summary>Rewarded ads watched for a reward.</summary>
    public int AdsTaken { get; private set; }

    /// <summary>Upgrades bought with coins on the start screen.</summary>
    public int UpgradesBought { get; private set; }

    // A full-screen ad covers the game: wait for a rewarded ad's reward, then tap its close button.
    private bool CloseAd()
    {
        if (BaseAdsManager.INSTANCE == null) return false;
        GameRuntime runtime = GameRuntime.Current;
        LocalAdShowing? ad = runtime.GetSystem<LocalAdNetwork>().Showing;
        if (ad is null) return false;
        if (_finger.Down) { Release(); return true; }
        if (!ad.Displayed || (ad.Kind == AdKinds.Rewarded && !ad.RewardEarned)) return true;
        GameObject? canvas = GameObject.Find("AdNetworkCanvas");
        Button? close = canvas != null ? FindButton(canvas.transform, "Close") : null;
        if (close == null) return true;
        Tap(ScreenCentre(close));
        _finger.WaitFrames = 10;
        return true;
    }

    private static bool AdReady => BaseAdsManager.INSTANCE?.RewardedAdsIsReady() ?? false;

    // Counts an offer and tells whether this one is taken through the ad.
    private bool TakeThisOffer() => AdReady && ++_offers % AdEvery == 0;

    private bool PressPages()
    {
        if (_bestReward != null && _bestReward.gameObject.activeInHierarchy) return PressGiftBoxes(_bestReward);
        if (_page == null || !_page.gameObject.activeInHierarchy || _page.Leaving) return false;
        if (_finger.Down) { Release(); return true; }
        Button? button = PageButton(_page);
        if (button == null) return false;
        if (!ReferenceEquals(_countedPage, _page))
        {
            _countedPage = _page;
            if (_page.losePanel != null && _page.losePanel.activeInHierarchy) LevelsLost++;
            else LevelsWon++;
        }
        Tap(ScreenCentre(button));
        _finger.WaitFrames = 30;
        return true;
    }

    // The button the pilot presses on the page shown: an ad now and then where one is offered, else the way on.
    private Button? PageButton(FinishPage page)
    {
        if (page.losePanel != null && page.losePanel.activeInHierarchy) return FindButton(page.transform, "TryButton");
        if (page.skinAdsBtn != null && page.skinAdsBtn.gameObject.activeInHierarchy)
        {
            if (TakeThisOffer()) { AdsTaken++; return page.skinAdsBtn; }
            return page.loseAdsBtn;
        }
        if (page.newSkinPanel != null && page.newSkinPanel.activeInHierarchy)
            return page.skinNextBtn != null && page.skinNextBtn.gameObject.activeInHierarchy ? page.skinNextBtn : page.loseAdsBtn;
        if (page.bossDefeatedPanel != null && page.bossDefeatedPanel.activeInHierarchy
            && page.bossAdsBtn != null && page.bossAdsBtn.activeInHierarchy && TakeThisOffer())
        {
            AdsTaken++;
            return page.bossAdsBtn.GetComponent<Button>();
        }
        return FindButton(page.transform, "NextButton");
    }

    // The gift boxes: the free one first, now and then one more through the ad, then on.
    private bool PressGiftBoxes(BestReward screen)
    {
        if (_finger.Down) { Release(); return true; }
        Button? target = null;
        if (screen.num == 1 && screen.rewardOptions.Length > 0) target = screen.rewardOptions[0].box?.GetComponent<Button>();
        else if (screen.num <= 3 && TakeThisOffer())
        {
            for (int i = 0; i < screen.rewardOptions.Length && target == null; i++)
            {
                Button? ad = screen.rewardOptions[i].adsBtn;
                if (ad != null && ad.gameObject.activeInHierarchy) target = ad;
            }
            if (target != null) AdsTaken++;
        }
        if (target == null)
        {
            target = FindButton(screen.transform, "NextButton");
            if (target == null) return false;
            LevelsWon++;
        }
        Tap(ScreenCentre(target));
        _finger.WaitFrames = 30;
        return true;
    }

    // On the start screen: the cheaper upgrade the coins pay for, if any.
    private bool BuyUpgrade()
    {
        Profile? profile = Profile.Instance;
        if (profile == null || _main == null) return false;
        if (_upgrades[0] == null) FindUpgrades(_main);
        UpGrade? best = null;
        int bestPrice = int.MaxValue;
        for (int i = 0; i < _upgrades.Length; i++)
        {
            UpGrade? u = _upgrades[i];
            if (u == null || u.upBtn == null || !u.gameObject.activeInHierarchy) continue;
            int price = GameFormula.GetUpGradeCoin((int)u.upStyle);
            if (price <= profile.Coin && price < bestPrice) { best = u; bestPrice = price; }
        }
        if (best == null) return false;
        UpgradesBought++;
        Tap(ScreenCentre(best.upBtn!));
        _finger.WaitFrames = 10;
        return true;
    }

    private void FindUpgrades(MainScene main)
    {
        UpGrade[] found = main.GetComponentsInChildren<UpGrade>();
        for (int i = 0; i < _upgrades.Length; i++) _upgrades[i] = i < found.Length ? found[i] : null;
    }
}
