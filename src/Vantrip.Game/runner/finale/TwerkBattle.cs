using System.Globalization;
using Vantrip.Engine.UI;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Finale;

/// <summary>
/// The duel panel of the main screen: both girls' portraits and hit-point bars, the boss's name, the level and
/// the power bar in its duel mode. Opening it hides the running screen's own pieces (<see cref="others"/>).
/// </summary>
public sealed class TwerkBattle : MonoBehaviour
{
    public Text? levelText;
    public Image? playerHead;
    public Image? enemyHead;
    public Text? playerName;
    public Text? enemyName;
    public Image? p_hpBar;
    public Image? e_hpBar;
    public Text? p_hp;
    public Text? e_hp;
    public PowerBat? fight;
    public GameObject[] others = [];
    public float player_hp;
    public float enemy_hp;

    private static int Level => Profile.Instance?.Level ?? 1;

    /// <summary>The power the bar has chosen; none without a bar.</summary>
    public float? Power => fight != null ? fight.power : null;

    // The panel's own power bar, when the layout did not name one.
    protected override void Awake() => fight ??= GetComponentInChildren<PowerBat>(true);

    protected override void OnEnable()
    {
        if (levelText != null) levelText.text = Level.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < others.Length; i++)
            if (others[i] != null) others[i].SetActive(false);
    }

    /// <summary>The girl's portrait and full hit points; the bar's damage label counts from them on the first duels.</summary>
    public void SetPlayer(Sprite? icon, string name, float hp)
    {
        if (playerHead != null) playerHead.sprite = icon;
        player_hp = hp;
        if (p_hp != null) p_hp.text = Number(hp);
        if (p_hpBar != null) p_hpBar.fillAmount = 1f;
        if (fight == null) return;
        if (Level <= 6) fight.hp = hp;
        fight.isNewPower = true;
    }

    /// <summary>The boss's portrait, name and full hit points; the bar's damage label counts from them on later duels.</summary>
    public void SetEnemy(Sprite? icon, string name, float hp)
    {
        if (enemyHead != null) enemyHead.sprite = icon;
        if (enemyName != null) enemyName.text = name;
        enemy_hp = hp;
        if (e_hp != null) e_hp.text = Number(hp);
        if (e_hpBar != null) e_hpBar.fillAmount = 1f;
        if (fight != null && Level > 8) fight.hp = hp;
    }

    public void PlayerHp(float hp) => Show(hp, player_hp, p_hp, p_hpBar);

    public void EnemyHp(float hp) => Show(hp, enemy_hp, e_hp, e_hpBar);

    /// <summary>Shows or hides the power bar (showing it again re-arms it).</summary>
    public void FightBatShow(bool display)
    {
        if (fight != null) fight.gameObject.SetActive(display);
    }

    private static void Show(float hp, float full, Text? text, Image? bar)
    {
        bool alive = hp > 0f;
        if (text != null) text.text = alive ? Number(hp) : "0";
        if (bar != null) bar.fillAmount = alive && full > 0f ? hp / full : 0f;
    }

    private static string Number(float hp) => hp.ToString(CultureInfo.InvariantCulture);
}
