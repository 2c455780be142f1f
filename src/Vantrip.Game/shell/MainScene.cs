using System.Globalization;
using Vantrip.Engine.UI;
using Vantrip.Game.Runner.Finale;
using Vantrip.Game.Runner.Menus;

namespace Vantrip.Game.Shell;

/// <summary>
/// The runner scene's interface root and level loader. When the runner scene comes up it builds the level of
/// the profile's level number — one of the level templates with a finish runway, or on every third level a
/// boss stage, at the template's finish marker — and shows the start screen. A tap on start announces
/// <see cref="GameEvent.OnLevelStart"/>; the win, lose and boss-win events open the matching page, ask for an
/// interstitial and report the level's progression. The pages move on by reloading the runner scene, so every
/// level starts with a fresh main screen.
/// </summary>
public partial class MainScene : MonoBehaviour
{
    public GameObject? startGroup;
    public GameObject? fitnessButton;
    public GameObject? powerLine;
    public Text? levelLabel;
    public FinishPage? finishPage;
    public TwerkBattle? twerkBattle;
    public GameObject? bestReward;
    public int maxLevel = 20;
    public int rewardLevel = 8;
    public GameObject? mainCamera;
    public FinishGameAss? finishGameAss;

    private OnEvent? _onGameWin;
    private OnEvent? _onGameOver;
    private OnEvent? _onGameBossWin;

    /// <summary>The profile's level (1 when the profile is gone).</summary>
    private static int Level => Profile.Instance?.Level ?? 1;

    protected override void Awake()
    {
        ShowScene(true);
        if (finishPage != null) finishPage.gameObject.SetActive(false);
        if (levelLabel != null) levelLabel.text = "LEVEL " + Level.ToString(CultureInfo.InvariantCulture);

        EventManager? bus = EventManager.Instance;
        if (bus != null)
        {
            _onGameWin = OnGameWin;
            _onGameOver = OnGameOver;
            _onGameBossWin = OnGameBossWin;
            bus.AddListener(GameEvent.OnGameWin, _onGameWin);
            bus.AddListener(GameEvent.OnGameOver, _onGameOver);
            bus.AddListener(GameEvent.OnGameBossWin, _onGameBossWin);
        }
        LoadLevel();
    }

    protected override void OnDestroy()
    {
        EventManager? bus = EventManager.Instance;
        if (bus == null) return;
        if (_onGameWin is not null) bus.RemoveEvent(GameEvent.OnGameWin, _onGameWin);
        if (_onGameOver is not null) bus.RemoveEvent(GameEvent.OnGameOver, _onGameOver);
        if (_onGameBossWin is not null) bus.RemoveEvent(GameEvent.OnGameBossWin, _onGameBossWin);
    }

    /// <summary>The start screen (true) or the running screen with the weight gauge (false).</summary>
    public void ShowScene(bool ifStart)
    {
        startGroup?.SetActive(ifStart);
        fitnessButton?.SetActive(ifStart && Level > 6);
        powerLine?.SetActive(!ifStart);
    }

    /// <summary>The start control: the run begins.</summary>
    public void ClickStart()
    {
        ShowScene(false);
        if (!IsBossLevel(Level) && finishGameAss != null) finishGameAss.CreatNewFinishFloors();
        EventManager.Instance?.PostNotification(GameEvent.OnLevelStart, this);
    }

    /// <summary>Every <see cref="rewardLevel"/>th level a won level opens the best-reward screen instead of the finish page.</summary>
    public bool OpenBestReward()
    {
        if (rewardLevel <= 0 || Level % rewardLevel != 0) return false;
        bestReward?.SetActive(true);
        Ads.BaseAdsManager.INSTANCE?.ShowNormalInterstitial();
        return true;
    }

    /// <summary>True for the levels that end in a boss duel.</summary>
    public static bool IsBossLevel(int level) => level % GameFormula.bossLevel == 0;
}
