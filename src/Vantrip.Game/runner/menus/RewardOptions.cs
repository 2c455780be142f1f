using System.Collections;
using System.Globalization;
using Vantrip.Engine.Animation;
using Vantrip.Engine.UI;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;
using Vantrip.Game.Sound;

namespace Vantrip.Game.Runner.Menus;

/// <summary>
/// One gift box of the best-reward screen. Opened with number n it pays <see cref="GameFormula.GetRewardBoxCoin"/>
/// (n) coins, or — the third box with a skin on offer — that skin, worn at once; it shows its prize with a glow
/// and a tick and the box itself goes a second later. Its own buttons ask the screen to open it.
/// </summary>
public sealed class RewardOptions : MonoBehaviour
{
    public GameObject? light;
    public GameObject? mark;
    public GameObject? coin;
    public GameObject? coinBG;
    public GameObject? box;
    public Image? head;
    public Text? coinText;
    public Button? adsBtn;
    public bool hasGirl;
    public int skinIdx;
    public GirlSkinDataAsset? skinDataAsset;

    /// <summary>This box's place on the screen (0, 1, 2).</summary>
    public int index;

    /// <summary>True once the box has paid.</summary>
    public bool opened { get; private set; }

    /// <summary>The box's own tap: the free opening.</summary>
    public void OpenFree() => GetComponentInParent<BestReward>()?.OnpenBox(index);

    /// <summary>The box's ad button.</summary>
    public void OpenByAd() => GetComponentInParent<BestReward>()?.OnpenBoxAds(index);

    public void ShowAdsButton(bool shown) => adsBtn?.gameObject.SetActive(shown && !opened);

    /// <summary>Opens the box as the <paramref name="n"/>-th of the visit and pays its prize.</summary>
    public void Open(int n)
    {
        if (opened) return;
        opened = true;
        GameSound.Instance?.Play(SoundCue.GiftOpen);
        box?.GetComponent<Animator>()?.SetTrigger("Open");
        Profile? profile = Profile.Instance;
        if (n == 3 && hasGirl)
        {
            if (head != null)
            {
                head.sprite = skinDataAsset?.skinImage;
                head.gameObject.SetActive(true);
            }
            profile?.SetSkin(skinIdx, 2);
        }
        else
        {
            int c = (int)GameFormula.GetRewardBoxCoin(n);
            if (coinText != null) coinText.text = c.ToString(CultureInfo.InvariantCulture);
            coin?.SetActive(true);
            coinBG?.SetActive(true);
            if (profile != null) profile.Coin += c;
        }
        light?.SetActive(true);
        mark?.SetActive(true);
        adsBtn?.gameObject.SetActive(false);
        if (box != null) StartCoroutine(HideBox());
    }

    private IEnumerator HideBox()
    {
        yield return Wait.Realtime(1f);
        box?.SetActive(false);
    }
}
