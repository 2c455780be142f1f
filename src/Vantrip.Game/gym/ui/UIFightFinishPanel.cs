using System.Collections;
using System.Globalization;
using Vantrip.Engine.Tweening;
using Vantrip.Engine.UI;
using Vantrip.Game.Ads;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Gym.UI;

/// <summary>
/// The fight's result: win or loss, the rank-score change (green "+n" or red "−n"), the coins owned and won, and a
/// multiplier wheel (2/3/4/2) whose payout needs a rewarded ad. Either claim pays once and returns to the gym.
/// </summary>
public sealed class UIFightFinishPanel : MonoBehaviour
{
    public static readonly Color WinColor = Color.FromHex("#00E241");
    public static readonly Color LoseColor = Color.FromHex("#F53404");

    public Text? finishtitle;
    public Image? finishtitleimg;
    public Sprite?[] finishtitleSprites = new Sprite?[2];
    public Text? saveCoinnum;
    public Text? getCoinNum;
    public Text? getADCoinNum;
    public Text? diffScoreNum;
    public Button? lookADButton;
    public Button? continueButton;
    public RectTransform? arrowRoot;
    public TweenHandle _arrowTween;
    public int _getcoinNum = 100;
    public int _getcoinMul = 1;
    public UIFightPanel? twerkBattleUI;

    private readonly WaitForSeconds _closeWait = new(0.1f);
    private bool _claimed;
    private Action? _ad;
    private Action? _plain;
    private Action? _adPaid;

    protected override void Awake() => twerkBattleUI ??= GetComponentInParent<UIFightPanel>(true);

    protected override void Start()
    {
        _ad = ClaimWithAd;
        _plain = Claim;
        _adPaid = AdPaid;
        lookADButton?.onClick.AddListener(_ad);
        continueButton?.onClick.AddListener(_plain);
    }

    protected override void OnEnable()
    {
        // Without an ad service there is nothing to watch: the ad button is not offered.
        lookADButton?.gameObject.SetActive(BaseAdsManager.INSTANCE is not null);
        if (arrowRoot is null) return;
        arrowRoot.localRotation = QuaternionEx.Euler(0f, 0f, 23f);
        _arrowTween = arrowRoot.transform.LocalRotateTo(new Vector3(0f, 0f, -23f), 1f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => _arrowTween.Kill();

    /// <summary>Fills the panel; a new result can be claimed once.</summary>
    public void Init(bool isWin, int diffScore, int coin)
    {
        _claimed = false;
        _getcoinNum = coin;
        _getcoinMul = 0; // the next frame writes the wheel's reading onto the ad claim
        if (finishtitle is not null) finishtitle.text = isWin ? "YouWin" : "YouLose";
        if (finishtitleimg is not null && finishtitleSprites[isWin ? 0 : 1] is { } art) finishtitleimg.sprite = art;
        if (saveCoinnum is not null && SaveManagerIO.TryGetInstance(out SaveManagerIO? save))
            saveCoinnum.text = save.Coin.ToString(CultureInfo.InvariantCulture);
        string plus = "+" + coin.ToString(CultureInfo.InvariantCulture);
        if (getCoinNum is not null) getCoinNum.text = plus;
        if (getADCoinNum is not null) getADCoinNum.text = plus;
        if (diffScoreNum is not null)
        {
            diffScoreNum.text = (isWin ? "+" : "") + diffScore.ToString(CultureInfo.InvariantCulture);
            diffScoreNum.color = isWin ? WinColor : LoseColor;
        }
        if (lookADButton is not null) lookADButton.interactable = true;
        if (continueButton is not null) continueButton.interactable = true;
    }

    protected override void Update()
    {
        if (arrowRoot is null) return;
        int mul = Multiplier(arrowRoot.localEulerAngles.Z);
        if (mul == _getcoinMul) return;
        _getcoinMul = mul;
        if (getADCoinNum is not null) getADCoinNum.text = "+" + (_getcoinMul * _getcoinNum).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The wheel's multiplier for a needle at <paramref name="z"/> degrees (above 90 reads as z − 360).</summary>
    public static int Multiplier(float z)
    {
        float a = z > 90f ? z - 360f : z;
        if (a >= 10f && a <= 30f) return 2;
        if (a >= -2f && a < 10f) return 3;
        if (a >= -11f && a < -2f) return 4;
        return 2;
    }

    private void Claim()
    {
        if (_claimed) return;
        _claimed = true;
        SaveManagerIO.Instance.Coin += _getcoinNum;
        StartCoroutine(Close());
    }

    private void ClaimWithAd()
    {
        if (_claimed) return;
        BaseAdsManager.INSTANCE?.ShowRewardAds(BaseAdsManager.RewardType.GetMoneyFitness, _adPaid!);
    }

    private void AdPaid()
    {
        // Pays once: a payout after a plain claim (or a second payout) adds nothing.
        if (_claimed) return;
        _claimed = true;
        int mul = _getcoinMul > 0 ? _getcoinMul : arrowRoot is not null ? Multiplier(arrowRoot.localEulerAngles.Z) : 1;
        SaveManagerIO.Instance.Coin += mul * _getcoinNum;
        StartCoroutine(Close());
    }

    private IEnumerator Close()
    {
        if (lookADButton is not null) lookADButton.interactable = false;
        if (continueButton is not null) continueButton.interactable = false;
        if (GameManagerIO.TryGetInstance(out GameManagerIO? io))
        {
            io.joystick?.ExitPress();
            if (io.playerScript is not null) io.playerScript.moveDirection = Vector3.Zero;
        }
        yield return _closeWait;
        GameManagerIO.Instance.uiIOMain?.SetActive(true);
        gameObject.SetActive(false);
        if (twerkBattleUI is not null)
        {
            twerkBattleUI.powerBat?.gameObject.SetActive(false);
            twerkBattleUI.gameObject.SetActive(false);
        }
    }
}
