using System.Globalization;
using Vantrip.Engine.Tweening;
using Vantrip.Engine.UI;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Gym.UI;

/// <summary>
/// The fight screen: both fighters' portraits, stats and health bars, the tap hint, the power gauge, the praise
/// label after strong hits and the finish panel. The arena opens, fills and closes it.
/// </summary>
public sealed class UIFightPanel : MonoBehaviour
{
    public FightArea? _owner;
    public Image? playerHead;
    public Image? enemyHead;
    public Text? enemyName;
    public Text? playerAttack;
    public Text? playerHealth;
    public Text? enemyAttack;
    public Text? enemyHealth;
    public Image? playerHpBar;
    public Image? enemyHpBar;
    public GameObject? tips;
    public TweenHandle _tipsScaleTween;
    public UIPowerBat? powerBat;

    /// <summary>The praise shown after a strong hit.</summary>
    public Text? compliment;

    public UIFightFinishPanel? finishPanel;

    /// <summary>The gauge's power 1..7.</summary>
    public int Power => powerBat?.Power ?? 7;

    protected override void OnEnable()
    {
        finishPanel?.gameObject.SetActive(false);
        compliment?.gameObject.SetActive(false);
        if (tips is null) return;
        tips.transform.localScale = Vector3.One;
        _tipsScaleTween = tips.transform.ScaleTo(1.5f, 0.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => _tipsScaleTween.Kill();

    /// <summary>Fills both sides from the arena; both health bars full.</summary>
    public void Refresh()
    {
        if (!GameManagerIO.TryGetInstance(out GameManagerIO? io)) return;
        _owner = io.fightArea;
        if (_owner is null) return;
        if (playerHead is not null)
            playerHead.sprite = io.player?.GetComponentInChildren<Runner.Player.PlayerSkin>(true)?.circleIcon ?? playerHead.sprite;
        if (enemyHead is not null && _owner.enemyIconCircle is not null) enemyHead.sprite = _owner.enemyIconCircle;
        if (enemyName is not null) enemyName.text = _owner.enemyName;
        Whole(playerAttack, _owner.playerMaxAttack);
        Whole(playerHealth, _owner.playerMaxHp);
        Whole(enemyAttack, _owner.enemyMaxAttack);
        Whole(enemyHealth, _owner.enemyMaxHp);
        if (playerHpBar is not null) playerHpBar.fillAmount = 1f;
        if (enemyHpBar is not null) enemyHpBar.fillAmount = 1f;
    }

    /// <summary>Shows or hides the power gauge.</summary>
    public void FightBatShow(bool display)
    {
        powerBat?.gameObject.SetActive(display);
        tips?.SetActive(display);
    }

    public void SetPlayerHpBar(float hp)
    {
        if (playerHpBar is not null && _owner is not null) playerHpBar.fillAmount = hp > 0f ? hp / _owner.playerMaxHp : 0f;
    }

    public void SetEnemyHpBar(float hp)
    {
        if (enemyHpBar is not null && _owner is not null) enemyHpBar.fillAmount = hp > 0f ? hp / _owner.enemyMaxHp : 0f;
    }

    /// <summary>Shows the praise label with <paramref name="text"/> and a short pop.</summary>
    public void Praise(string text)
    {
        if (compliment is null) return;
        compliment.text = text;
        compliment.gameObject.SetActive(true);
        compliment.transform.localScale = new Vector3(0.5f, 0.5f, 0.5f);
        compliment.transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
    }

    /// <summary>Shows the result panel with the win, the rank-score change and the coin reward.</summary>
    public void OpenFinishPanel(bool isWin, int rankScoreDiff, int money)
    {
        if (finishPanel is null) return;
        compliment?.gameObject.SetActive(false);
        finishPanel.gameObject.SetActive(true);
        finishPanel.Init(isWin, rankScoreDiff, money);
    }

    private static void Whole(Text? label, int value)
    {
        if (label is not null) label.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
