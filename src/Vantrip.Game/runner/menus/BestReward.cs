using Vantrip.Engine.UI;
using Vantrip.Game.Ads;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Menus;

/// <summary>
/// The gift boxes of every eighth won level: three boxes, the first opened for free and the others each through
/// a rewarded ad, paying 150, 300 and 600 coins by opening order — or, in the third, the first classic skin still
/// locked. A box pays once; after the way on has been taken nothing opens any more.
/// </summary>
public sealed class BestReward : MonoBehaviour
{
    public RewardOptions[] rewardOptions = [];
    public Button? nextLevelGame;
    public Image? girlImage;
    public GirlSkinDataAsset? skinDataAsset;
    public int skinIdx;

    /// <summary>The number the next box opens with: 1 (free), 2, 3; 4 once all are open.</summary>
    public int num = 1;

    private bool _leaving;
    private RewardOptions? _waitingForAd;
    private Action? _onBoxAdPaid;

    protected override void Awake()
    {
        for (int i = 0; i < rewardOptions.Length; i++) rewardOptions[i].index = i;
    }

    protected override void Start()
    {
        if (nextLevelGame != null)
        {
            nextLevelGame.onClick.AddListener(NextLevelButton);
            nextLevelGame.gameObject.SetActive(false);
        }
        for (int i = 0; i < rewardOptions.Length; i++) rewardOptions[i].ShowAdsButton(false);

        // The skin on offer shows at the top; with none left the boxes are all coins and the picture goes.
        girlImage?.gameObject.SetActive(false);
        Profile? profile = Profile.Instance;
        GameManager? game = GameManager.Instance;
        if (profile == null || game == null) return;
        for (int i = 0; i < UserData.SkinCount; i++)
        {
            if (profile.GetSkin(i) != 0) continue;
            GirlSkinDataAsset? look = game.GetPlayerSkin(i);
            if (look == null || look.skinLevel != SkinLevel.CLASSIC) continue;
            skinIdx = i;
            skinDataAsset = look;
            if (girlImage != null)
            {
                girlImage.sprite = look.skinImage;
                girlImage.gameObject.SetActive(true);
            }
            for (int b = 0; b < rewardOptions.Length; b++)
            {
                RewardOptions box = rewardOptions[b];
                box.skinDataAsset = look;
                box.skinIdx = i;
                box.hasGirl = true;
            }
            break;
        }
    }

    /// <summary>The free box: only the first box opened, and only once.</summary>
    public void OnpenBox(int i)
    {
        if (_leaving || num != 1 || (uint)i >= (uint)rewardOptions.Length || rewardOptions[i].opened) return;
        rewardOptions[i].Open(num);
        num = 2;
        for (int k = 0; k < rewardOptions.Length; k++)
            if (k != i && !rewardOptions[k].opened) rewardOptions[k].ShowAdsButton(BaseAdsManager.INSTANCE != null);
        nextLevelGame?.gameObject.SetActive(true);
    }

    /// <summary>A further box through a rewarded ad; it opens with the next number when the ad pays.</summary>
    public void OnpenBoxAds(int i)
    {
        if (_leaving || num == 1 || (uint)i >= (uint)rewardOptions.Length || rewardOptions[i].opened) return;
        BaseAdsManager? ads = BaseAdsManager.INSTANCE;
        if (ads == null) return;
        _waitingForAd = rewardOptions[i];
        ads.ShowRewardAds(BaseAdsManager.RewardType.GetReward, _onBoxAdPaid ??= OnBoxAdPaid);
    }

    private void OnBoxAdPaid()
    {
        RewardOptions? box = _waitingForAd;
        _waitingForAd = null;
        // Late payouts (the screen gone, the way on taken, the box already open) pay nothing.
        if (IsDestroyed || _leaving || box == null || box.opened || num > 3) return;
        box.Open(num);
        num++;
    }

    /// <summary>On to the next level.</summary>
    public void NextLevelButton()
    {
        if (_leaving) return;
        _leaving = true;
        Profile? profile = Profile.Instance;
        if (profile != null) profile.Level += 1;
        GameManager.Instance?.ReLoadScene();
    }
}
