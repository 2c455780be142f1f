using Vantrip.Engine.UI;
using Vantrip.Game.Ads;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Menus;

/// <summary>
/// The skin wardrobe: 18 tiles on two pages ("CLASSIC" skins 0–8, "LEGENDARY" 9–17) in a sideways scroll view.
/// Owned skins are worn with a tap; after a rewarded ad a lottery runs over the locked tiles of the page shown
/// and unlocks one of them. While the lottery runs, closing the shop and the ad button do nothing; the ad
/// button is only offered while the page shown still has a locked skin and the game has an ad service.
/// </summary>
public sealed partial class Shop : MonoBehaviour
{
    /// <summary>Skins on one page.</summary>
    public const int PageSize = 9;

    public Text? titleText;
    public Button? lastBtn;
    public Button? nextBtn;
    public Image? page0;
    public Image? page1;
    public ScrollRect? scrollRect;
    public GameObject? adsBtn;
    public ShopOption[] classic = [];
    public string[] titles = ["CLASSIC", "LEGENDARY"];
    public int page;
    public bool stop;

    private OnEvent? _onRewardAds;
    private bool _sliding;

    protected override void Awake()
    {
        // Tiles are listed in skin order, so a tile's place is its skin.
        for (int i = 0; i < classic.Length; i++) classic[i].skinIdx = i;
        EventManager? bus = EventManager.Instance;
        if (bus != null)
        {
            _onRewardAds = OnRewardAds;
            bus.AddListener(GameEvent.OnRewardAds, _onRewardAds);
        }
    }

    protected override void Start()
    {
        ShowPageButtons(page);
        if (titleText != null && (uint)page < (uint)titles.Length) titleText.text = titles[page];
        RefreshAdsButton();
    }

    protected override void OnDestroy()
    {
        EventManager? bus = EventManager.Instance;
        if (bus != null && _onRewardAds is not null) bus.RemoveEvent(GameEvent.OnRewardAds, _onRewardAds);
    }

    public void OpenShop()
    {
        if (stop) return;
        gameObject.SetActive(true);
        RefreshAdsButton();
    }

    public void CloseShop()
    {
        if (stop) return;
        gameObject.SetActive(false);
    }

    /// <summary>Slides the view to <paramref name="target"/> (0 or 1).</summary>
    public void ChangeView(int target)
    {
        page = target;
        if (!_sliding && isActiveAndEnabled) StartCoroutine(Slide());
    }

    /// <summary>The left arrow: back to the classic page.</summary>
    public void ShowLastPage() => ChangeView(0);

    /// <summary>The right arrow: on to the legendary page.</summary>
    public void ShowNextPage() => ChangeView(1);

    private System.Collections.IEnumerator Slide()
    {
        _sliding = true;
        while (scrollRect != null)
        {
            float position = scrollRect.horizontalNormalizedPosition;
            if (MathF.Abs(position - page) < 0.05f) break;
            scrollRect.horizontalNormalizedPosition = position + (page - position) * Math.Min(1f, Math.Max(0f, Time.deltaTime * 10f));
            yield return null;
        }
        _sliding = false;
        if (scrollRect != null) scrollRect.horizontalNormalizedPosition = page;
        if (titleText != null && (uint)page < (uint)titles.Length) titleText.text = titles[page];
        ShowPageButtons(page);
        RefreshAdsButton();
    }

    private void ShowPageButtons(int p)
    {
        lastBtn?.gameObject.SetActive(p == 1);
        page0?.gameObject.SetActive(p == 1);
        nextBtn?.gameObject.SetActive(p == 0);
        page1?.gameObject.SetActive(p == 0);
    }

    private void OnRewardAds(GameEvent eventType, Component sender, object? param) => RefreshAdsButton();

    /// <summary>The ad button shows only when watching could win something: a locked skin on this page and an ad service.</summary>
    public void RefreshAdsButton()
    {
        if (adsBtn == null) return;
        adsBtn.SetActive(BaseAdsManager.INSTANCE != null && LockedOnPage(page) > 0);
    }

    private static int LockedOnPage(int p)
    {
        Profile? profile = Profile.Instance;
        if (profile == null || p is < 0 or > 1) return 0;
        int n = 0;
        for (int i = p * PageSize; i < (p + 1) * PageSize; i++) if (profile.GetSkin(i) == 0) n++;
        return n;
    }
}
