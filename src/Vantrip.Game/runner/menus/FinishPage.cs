using System.Globalization;
using Vantrip.Engine.Tweening;
using Vantrip.Engine.UI;
using Vantrip.Game.Content;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Menus;

/// <summary>
/// The page at the end of a runner level, with four panels: the win panel (coins by the runway's multiplier and
/// a shower of flying coins), the new-skin panel (the same coins and a step towards the skin on offer, which a
/// rewarded ad then gives), the lose panel, and the boss-defeated panel (hammers, and a rewarded ad whose bonus
/// follows a swinging needle). Every way off the page raises the level (or not, to try again) and reloads the
/// runner scene. Once one way off has begun, the page's other buttons and any late ad payout do nothing, so no
/// reward is paid twice and no level is skipped twice.
/// </summary>
public sealed partial class FinishPage : MonoBehaviour
{
    /// <summary>Seconds one coin of the shower takes to fly to the coin counter.</summary>
    public const float COIN_FLY_TIME = 1.0f;

    public GameObject? winPanel;
    public GameObject? losePanel;
    public GameObject? bossDefeatedPanel;
    public GameObject? newSkinPanel;
    public Prefab? coinPrefab;
    public Transform? coinGroup;
    public GameObject? coinTarget;
    public Text? winCoin;
    public GameObject? bossAdsBtn;
    public Text? bossCoin;
    public Text? bossAdsCoin;
    public RectTransform? bossArrow;
    public Image? skinBar;
    public Image? skinProcess;
    public Text? skinWinCoin;
    public Text? skinProcessText;
    public Button? skinNextBtn;
    public Button? skinAdsBtn;
    public Button? loseAdsBtn;
    public Transform? dancePos;
    public SkinUnlock? skinUnlock;
    public GameObject? processBar;
    public GameObject? skinWinCoinIcon;
    public int skinDanceIdx;
    public float skinUnlockRate = 15f;
    public float getRewardSkinTime = 2f;
    public Vector3 originSkinSize;
    public TweenSequence arrowSequence;
    public int unlockIdx = -1;

    private bool _hasArrowSequence;

    /// <summary>True once a way off the page has begun (a button or an ad payout): everything else is off then.</summary>
    public bool Leaving { get; private set; }

    /// <summary>Shows exactly the panel of <paramref name="type"/>: 0 win, 1 lose, 2 boss defeated, 3 new skin.</summary>
    public void ShowPanel(int type)
    {
        winPanel?.SetActive(type == 0);
        losePanel?.SetActive(type == 1);
        bossDefeatedPanel?.SetActive(type == 2);
        newSkinPanel?.SetActive(type == 3);
    }

    /// <summary>The level was won on the runway with multiplier <paramref name="rate"/>.</summary>
    public void ShowWin(float rate)
    {
        Profile? profile = Profile.Instance;
        if (profile == null) return;
        SkinLock offer = profile.GetRewardSkin();
        if (offer.skin != SkinLock.AllUnlocked)
        {
            ShowNewSkin(profile, offer, rate);
            return;
        }
        ShowPanel(0);
        gameObject.SetActive(true);
        int coins = PayCoins(profile, rate, winCoin);
        CoinShower(coins);
    }

    /// <summary>A lost level: the page with the lose panel.</summary>
    public void ShowGameOver()
    {
        gameObject.SetActive(true);
        ShowPanel(1);
    }

    /// <summary>
    /// The whole part of (<see cref="GameFormula.baseCoin"/> + 0..9) × rate, worked in single precision, shown as
    /// "+{0}" and added to the profile's coins.
    /// </summary>
    private static int PayCoins(Profile profile, float rate, Text? label)
    {
        int coins = (int)((GameFormula.baseCoin + Random.Range(0, 10)) * rate);
        if (label != null) label.text = "+" + coins.ToString(CultureInfo.InvariantCulture);
        profile.Coin += coins;
        return coins;
    }

    /// <summary>The flying coin: the authored one, else the game's registered template.</summary>
    private Prefab? CoinTemplate => coinPrefab ??= Resources.Load<Prefab>(ResourcePaths.Menus.FlyCoin);
}
