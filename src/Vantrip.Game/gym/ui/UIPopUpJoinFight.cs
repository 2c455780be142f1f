/*
 * Fills a challenge pop-up from the gym's state and turns a tap on its start button into a paid
 * fight. OpenPanel must run before a fight can start, since it stores the arena that StartFight
 * checks, charges for and starts. The button listeners are added in Start and taken off in
 * OnDestroy.
 */
using System.Globalization;
using Vantrip.Engine.UI;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Gym.UI;

/// <summary>
/// The fight challenge: both fighters' portraits, attack and health. The start button costs 10 energy; with
/// less it does nothing and the pop-up stays open.
/// </summary>
public sealed class UIPopUpJoinFight : MonoBehaviour
{
    /// <summary>The energy one fight costs.</summary>
    public const int FightEnergy = 10;

    public Button? startFightButton;
    public Button? closeButton;
    public Image? selfHead;
    public Text? selfAttackNum;
    public Text? selfHealthNum;
    public Image? enemyHead;
    public Text? enemyName;
    public Text? enemyAttackNum;
    public Text? enemyHealthNum;
    public FightArea? _fightArea;

    /// <summary>
    /// Kept in fields so that OnDestroy removes the same delegates Start added; both stay null if
    /// Start never ran.
    /// </summary>
    private Action? _start;
    private Action? _close;

    protected override void Start()
    {
        _start = StartFight;
        _close = ClosePanel;
        startFightButton?.onClick.AddListener(_start);
        closeButton?.onClick.AddListener(_close);
    }

    protected override void OnDestroy()
    {
        if (_start is not null) startFightButton?.onClick.RemoveListener(_start);
        if (_close is not null) closeButton?.onClick.RemoveListener(_close);
    }

    /// <summary>Fills both sides from the arena and shows the pop-up.</summary>
    public void OpenPanel()
    {
        GameManagerIO io = GameManagerIO.Instance;
        _fightArea = io.fightArea;
        // With no player, skin or icon the portrait keeps its present sprite.
        if (selfHead is not null)
            selfHead.sprite = io.player?.GetComponentInChildren<Runner.Player.PlayerSkin>(true)?.rectangleIcon ?? selfHead.sprite;
        Whole(selfAttackNum, io.GetPlayerAttackValue());
        Whole(selfHealthNum, io.GetPlayerHealthValue());
        if (_fightArea is not null)
        {
            if (enemyHead is not null && _fightArea.enemyIconRectangle is not null) enemyHead.sprite = _fightArea.enemyIconRectangle;
            if (enemyName is not null) enemyName.text = _fightArea.enemyName;
            Whole(enemyAttackNum, _fightArea.enemyMaxAttack);
            Whole(enemyHealthNum, _fightArea.enemyMaxHp);
        }
        if (RankManagerIO.TryGetInstance(out RankManagerIO? rank))
        {
            rank.RefreshPlayerRankData();
            rank.RefreshViewRankDatas();
            // Only empty names are filled, so a row named once keeps its name on later openings.
            // This comes before the rows are redrawn, as they read the names from this array.
            for (int i = 0; i < rank.ViewRankDatas.Length; i++)
                if (string.IsNullOrEmpty(rank.ViewRankDatas[i].name))
                    rank.ViewRankDatas[i].name = rank.femaleNames[Random.Range(0, rank.femaleNames.Length)];
        }
        gameObject.SetActive(true);
        // Covers rows that were already active, whose OnEnable does not run again.
        foreach (UIRankGrid row in GetComponentsInChildren<UIRankGrid>()) row.RefreshUI();
    }

    public void ClosePanel() => gameObject.SetActive(false);

    private void StartFight()
    {
        // Every refusal comes before the charge, so it costs nothing: 9 energy returns here, 10
        // passes and leaves 0.
        SaveManagerIO save = SaveManagerIO.Instance;
        // A fight already running is not started twice (a second tap before the pop-up closes).
        if (save.Energy < FightEnergy || _fightArea is null || _fightArea.IsFighting) return;
        // Ends the joystick press so its direction falls to zero and the player does not keep
        // steering into the fight.
        GameManagerIO.Instance.joystick?.ExitPress();
        save.Energy -= FightEnergy;
        _fightArea.StartFight();
        ClosePanel();
    }

    private static void Whole(Text? label, int value)
    {
        if (label is not null) label.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
