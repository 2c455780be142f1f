using System.Collections;

namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// The fight arena: draws the next opponent from the player's place (level, attack, health, name, looks) and
/// keeps both fighters' stats for the join pop-up and the fight screen. <see cref="FinishFight"/> moves the
/// place and score and pays the coin reward through the finish panel.
/// </summary>
public sealed partial class FightArea : MonoBehaviour
{
    public int playerMaxHp = 100;
    public int enemyMaxHp = 130;
    public int playerMaxAttack = 100;
    public int enemyMaxAttack = 110;
    public Sprite? enemyIconRectangle;
    public Sprite? enemyIconCircle;
    public string enemyName = "";
    public int enemySkinId;

    /// <summary>The running fight routine, kept so the fight can be stopped.</summary>
    public Coroutine? fightRoutine;

    /// <summary>The opponents' names, read from the rank manager when there is one.</summary>
    private IReadOnlyList<string> Names => RankManagerIO.TryGetInstance(out RankManagerIO? rank) ? rank.femaleNames : RankManagerIO.FemaleNames;

    /// <summary>Draws a new opponent and refreshes the fight screen.</summary>
    public void Refresh()
    {
        if (!GameManagerIO.TryGetInstance(out GameManagerIO? io) || !SaveManagerIO.TryGetInstance(out SaveManagerIO? save)) return;
        playerMaxAttack = io.GetPlayerAttackValue();
        playerMaxHp = io.GetPlayerHealthValue();
        int level = RankManagerIO.EnemyLevelAt(save.Rank);
        enemyMaxAttack = Random.Range(0, 10) + level * 10 + 110;
        enemyMaxHp = Random.Range(0, 10) + level * 30 + 130;
        enemySkinId = Random.Range(0, 18);
        DressEnemy();
        IReadOnlyList<string> names = Names;
        enemyName = names[Random.Range(0, names.Count)];
        RefreshScreen();
    }

    /// <summary>Starts the fight routine and keeps its handle.</summary>
    public void StartFight()
    {
        IsFighting = true;
        fightRoutine = StartCoroutine(FightAss());
    }

    private void DressEnemy()
    {
        FightGirlIO? girl = enemy?.GetComponent<FightGirlIO>();
        if (girl is null) return;
        girl.Init(enemySkinId);
        enemyIconRectangle = girl.rectangleIcon;
        enemyIconCircle = girl.circleIcon;
    }

    partial void RefreshScreen();
}
