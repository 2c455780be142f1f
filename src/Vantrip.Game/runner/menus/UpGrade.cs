using System.Globalization;
using Vantrip.Engine.UI;
using Vantrip.Game.Ads;
using Vantrip.Game.Content;
using Vantrip.Game.Shell;
using Vantrip.Game.Sound;

namespace Vantrip.Game.Runner.Menus;

/// <summary>
/// One upgrade button of the start screen: strength (<see cref="UpStyle.Butt"/>, the girl knocks the enemy
/// further and, from the third duel on, both duel girls have more hit points) or distance (more multiplier
/// tiles on the runway). It shows level and price; live when the coins suffice, an ad badge when they do not
/// but a rewarded ad is ready (the ad then pays for the upgrade), grey otherwise.
/// </summary>
public sealed class UpGrade : MonoBehaviour
{
    public enum UpStyle
    {
        Butt = 0,
        Distance = 1,
    }

    public UpStyle upStyle;
    public Text? levelNum;
    public Text? title;
    public Text? coinNum;
    public Button? upBtn;
    public UiMaterial? gray;
    public GameObject? upgradeText;
    public GameObject? coinObject;
    public GameObject? adsObject;
    public List<Image> gradations = new();

    /// <summary>Real seconds between two questions to the ad service (each one is a line in its log).</summary>
    public const float AdCheckSeconds = 0.5f;

    private OnEvent? _onChange;
    private bool _adReady;
    private float _nextAdCheck = float.NegativeInfinity;
    private Action? _onClick;
    private Action? _onAdPaid;
    private int _shownLevel = -1;
    private int _shownPrice = -1;

    protected override void Awake()
    {
        _onClick = OnUpButton;
        upBtn?.onClick.AddListener(_onClick);
        EventManager? bus = EventManager.Instance;
        if (bus == null) return;
        _onChange = OnProfileChange;
        bus.AddListener(GameEvent.OnCoinChange, _onChange);
        bus.AddListener(GameEvent.OnRewardAds, _onChange);
    }

    protected override void Start()
    {
        gray ??= Resources.Load<UiMaterial>(ResourcePaths.Materials.Image2Grey);
        gray?.SetFloat(UiMaterial.GrayScaleProperty, 1f);
        Refresh();
        ShowAds();
    }

    protected override void Update() => ShowAds();

    protected override void OnDestroy()
    {
        upBtn?.onClick.RemoveListener(_onClick!);
        EventManager? bus = EventManager.Instance;
        if (bus == null || _onChange is null) return;
        bus.RemoveEvent(GameEvent.OnCoinChange, _onChange);
        bus.RemoveEvent(GameEvent.OnRewardAds, _onChange);
    }

    private void OnProfileChange(GameEvent eventType, Component sender, object? param)
    {
        if (!gameObject.activeInHierarchy) return;
        _nextAdCheck = float.NegativeInfinity;
        ShowAds();
    }

    // Whether a rewarded ad is ready, asked of the ad service twice a second at most (and again after each event).
    private bool AdReady()
    {
        float now = Time.unscaledTime;
        if (now < _nextAdCheck) return _adReady;
        _nextAdCheck = now + AdCheckSeconds;
        _adReady = BaseAdsManager.INSTANCE?.RewardedAdsIsReady() ?? false;
        return _adReady;
    }

    private int Level
    {
        get
        {
            Profile? p = Profile.Instance;
            if (p == null) return 1;
            return upStyle == UpStyle.Distance ? p.Distance : p.Force;
        }
    }

    private int Price => GameFormula.GetUpGradeCoin((int)upStyle);

    /// <summary>Rewrites level, price and (for distance) the runway's reach. Texts change only when the numbers do.</summary>
    public void Refresh()
    {
        if (Profile.Instance == null) return;
        int level = Level, price = Price;
        if (level == _shownLevel && price == _shownPrice) return;
        _shownLevel = level;
        _shownPrice = price;
        if (upStyle == UpStyle.Distance && title != null)
            title.text = "DISTANCE X" + GameFormula.GetDistance(0).ToString(CultureInfo.InvariantCulture);
        if (levelNum != null) levelNum.text = "LEVEL " + level.ToString(CultureInfo.InvariantCulture);
        if (coinNum != null) coinNum.text = price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Live, ad badge or grey, by the coins and whether a rewarded ad is ready.</summary>
    public void ShowAds()
    {
        Profile? profile = Profile.Instance;
        if (profile == null) return;
        bool afford = profile.Coin >= Price;
        bool ad = !afford && AdReady();
        for (int i = 0; i < gradations.Count; i++) gradations[i].material = afford || ad ? null : gray;
        upgradeText?.SetActive(afford || ad);
        coinObject?.SetActive(!ad);
        adsObject?.SetActive(ad);
    }

    /// <summary>The tap: buy with coins, or — short of coins — through a rewarded ad.</summary>
    public void OnUpButton()
    {
        Profile? profile = Profile.Instance;
        if (profile == null) return;
        int price = Price;
        if (profile.Coin < price)
        {
            BaseAdsManager.INSTANCE?.ShowRewardAds(BaseAdsManager.RewardType.GetReward, _onAdPaid ??= OnAdPaid);
            return;
        }
        profile.Coin -= price;
        LevelUp(profile);
    }

    private void OnAdPaid()
    {
        if (IsDestroyed || Profile.Instance is not { } profile) return;
        LevelUp(profile);
    }

    private void LevelUp(Profile profile)
    {
        GameSound.Instance?.Play(SoundCue.Upgrade);
        if (upStyle == UpStyle.Distance) profile.Distance += 1;
        else profile.Force += 1;
        Refresh();
    }
}
