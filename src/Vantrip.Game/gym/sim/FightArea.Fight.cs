/*
 * Runs one arena fight as a coroutine on top of the stats that Refresh draws in the class's other
 * part. Start finds each fighter's animator and body mesh and records where they stand, and both
 * later steps depend on that. StartFight launches FightAss, which restores health and stance,
 * films the arena and loops over turns, then calls FinishFight to tear down, change rank and
 * score, and open the result panel. Health decides when the loop ends, while the weight fields
 * drive both body fatness and how far a fighter stands off its recorded start.
 */
using Vantrip.Engine.Animation;
using System.Collections;
using Vantrip.Game.Gym.UI;
using Vantrip.Game.Shell;
using Vantrip.Game.Sound;

namespace Vantrip.Game.Gym.Sim;

// The fight itself: turns of tap, player's bump, opponent's bump until one health is gone.
public sealed partial class FightArea
{
    /// <summary>How far a body of weight 1 stands off its start, along the fighter's own axis.</summary>
    public const float StanceStep = 0.0128125f;

    public GameObject? player;
    public GameObject? enemy;
    public Camera? camera;
    public Transform? cameraPos1;

    /// <summary>The zone's floor lettering, which the arena camera would see over the fighters: hidden while it films.</summary>
    public GameObject? hideWhileFighting;
    public Transform? cameraPos2;
    public float _moveCameraDuration = 2f;
    public UIFightPanel? twerkBattleUI;

    public Animator? _playerAnimator;
    public Animator? _enemyAnimator;
    public SkinnedMeshRenderer? _playerskin;
    public SkinnedMeshRenderer? _enemySkin;
    /// <summary>
    /// Local positions read once in Start. Stances are always computed from these, so repeated
    /// placing does not drift.
    /// </summary>
    public Vector3 _playerOriginPos;
    public Vector3 _enemyOriginPos;
    public float _playerhp;
    public float _enemyhp;
    /// <summary>
    /// 16 is the resting value that ResetStance restores; a change shows only after both the blend
    /// shape and the position are written again.
    /// </summary>
    public float _playerWeight = 16f;
    public float _enemyWeight = 16f;
    /// <summary>
    /// Set when a tap is accepted, which lets the loop go past its idle branch; cleared as the bump
    /// begins.
    /// </summary>
    public bool _isPlayerHit;
    /// <summary>
    /// Set while a turn plays out, and cleared together with the other flag before the next tap is
    /// read.
    /// </summary>
    public bool _isEnemyHit;

    /// <summary>True while a fight runs (from its start to its finish panel).</summary>
    public bool IsFighting { get; private set; }

    protected override void Start()
    {
        if (player is not null)
        {
            _playerAnimator = player.GetComponentInChildren<Animator>(true);
            _playerskin = BodyOf(player);
            _playerOriginPos = player.transform.localPosition;
        }
        if (enemy is not null)
        {
            _enemyAnimator = enemy.GetComponentInChildren<Animator>(true);
            _enemySkin = BodyOf(enemy);
            _enemyOriginPos = enemy.transform.localPosition;
        }
        // Has to follow the two position reads above: it moves both fighters, so reading
        // afterwards would take the offset as the start.
        ResetStance();
        if (camera is not null) camera.gameObject.SetActive(false);
        Refresh();
    }

    /// <summary>The fight routine: started by the join pop-up, stopped by <see cref="FinishFight"/>.</summary>
    public IEnumerator FightAss()
    {
        IsFighting = true;
        GameManagerIO io = GameManagerIO.Instance;
        Fire(_playerAnimator, "ReInit");
        Fire(_enemyAnimator, "ReInit");
        io.uiIOMain?.SetActive(false);
        if (camera is not null && cameraPos1 is not null)
            camera.transform.SetPositionAndRotation(cameraPos1.position, cameraPos1.rotation);

        ResetStance();
        _playerhp = playerMaxHp;
        _enemyhp = enemyMaxHp;
        _isPlayerHit = _isEnemyHit = false;
        if (twerkBattleUI is not null)
        {
            twerkBattleUI.gameObject.SetActive(true);
            twerkBattleUI.FightBatShow(false);
        }
        yield return new WaitForSeconds(0.5f);
        camera?.gameObject.SetActive(true);
        hideWhileFighting?.SetActive(false);
        yield return new WaitForSeconds(1f);
        twerkBattleUI?.FightBatShow(true);

        while (_playerhp > 0f && _enemyhp > 0f)
        {
            // Without a screen the power counts as 7, the strongest bump.
            int p = twerkBattleUI?.Power ?? 7;
            if (Input.GetMouseButtonDown(0) && !_isEnemyHit)
            {
                yield return new WaitForSeconds(0.5f);
                // The gauge is read again half a second after the tap, so this later value sets
                // the damage, not the one at the moment of the tap.
                p = twerkBattleUI?.Power ?? 7;
                twerkBattleUI?.FightBatShow(false);
                _isPlayerHit = true;
                // Powers 1 to 7 become compliment indexes 0 to 6; any other power gets no praise.
                if (p - 1 is >= 0 and <= 6) twerkBattleUI?.Praise(GameFormula.GetComplimentText(2, p - 1));
            }
            if (!_isPlayerHit)
            {
                // No tap yet: give up the frame and poll again. Without this yield the loop would
                // spin forever inside one frame.
                yield return null;
                continue;
            }
            _isPlayerHit = false;
            _isEnemyHit = true;
            Fire(_playerAnimator, "Punch");
            yield return new WaitForSeconds(0.75f);

            // Power 7 with attack 100 deals 110, so 130 health drops to 20; power 1 deals 50 and
            // leaves 80. The clamp stops an overkill at 0.
            _enemyhp = Math.Clamp(_enemyhp - PlayerDamage(p), 0f, enemyMaxHp);
            Fire(_enemyAnimator, "Hit");
            GameSound.Instance?.Play(SoundCue.FightHit);
            _enemyAnimator?.SetInteger("Hit_Num", _enemyhp <= 0f ? 2 : 1);
            _enemyWeight = MathF.Max((_enemyhp - enemyMaxHp) * 16f / enemyMaxHp, 0f);
            weight(_enemySkin, _enemyWeight, GameFormula.maxWeight);
            twerkBattleUI?.SetEnemyHpBar(_enemyhp);

            // A knocked-out opponent does not strike back, so one turn cannot bring both fighters
            // to 0.
            if (_enemyhp > 0f)
            {
                PlaceEnemy();
                yield return new WaitForSeconds(2f);
                Fire(_enemyAnimator, "Punch");
                yield return new WaitForSeconds(0.75f);
                // Below the knock-out threshold each bump takes 45 to 70 % of full health, so the
                // player falls on the second bump at the earliest and the third at the latest.
                _playerhp = Math.Clamp(_playerhp - GetEnemyDemage(), 0f, playerMaxHp);
                Fire(_playerAnimator, "Hit");
                GameSound.Instance?.Play(SoundCue.FightHit);
                _playerAnimator?.SetInteger("Hit_Num", _playerhp <= 0f ? 2 : 1);
                twerkBattleUI?.SetPlayerHpBar(_playerhp);
                // Adds 16 times the share of full health missing so far: falling from 100 to 40
                // adds 9.6, taking 16 to 25.6.
                _playerWeight = MathF.Max(_playerWeight + (_playerhp - playerMaxHp) * -16f / playerMaxHp, 0f);
                weight(_playerskin, _playerWeight, GameFormula.maxWeight);
            }
            PlacePlayer();
            yield return new WaitForSeconds(0.5f);
            // Reopens the turn; taps made during the waits above were not read.
            _isPlayerHit = _isEnemyHit = false;
            if (_playerhp > 0f && _enemyhp > 0f) twerkBattleUI?.FightBatShow(true);
        }

        bool won = _playerhp > 0f;
        (won ? _playerAnimator : _enemyAnimator)?.SetBool("Win", true);
        yield return new WaitForSeconds(3.5f);
        // Last statement on purpose: FinishFight stops this very routine through its stored
        // handle.
        FinishFight(won);
    }

    /// <summary>The player's bump at gauge power <paramref name="power"/>: 50 % (power 1) to 110 % (7) of the attack.</summary>
    public float PlayerDamage(int power) => (0.4f + power * 0.1f) * playerMaxAttack;

    /// <summary>The opponent's bump: 45–70 % of the player's health, or a sure knock-out once its attack is ≥ that health + 40.</summary>
    public float GetEnemyDemage() =>
        enemyMaxAttack < playerMaxHp + 40 ? Random.Range(0.45f, 0.7f) * playerMaxHp : enemyMaxAttack;

    /// <summary>Ends the fight: moves place and score, draws the coin reward and shows the finish panel.</summary>
    public void FinishFight(bool isWin)
    {
        Fire(_playerAnimator, "ReInit");
        Fire(_enemyAnimator, "ReInit");
        _playerAnimator?.SetBool("Win", false);
        _enemyAnimator?.SetBool("Win", false);
        if (fightRoutine is { } running) StopCoroutine(running);
        fightRoutine = null;
        IsFighting = false;
        camera?.gameObject.SetActive(false);
        hideWhileFighting?.SetActive(true);
        if (GameManagerIO.TryGetInstance(out GameManagerIO? io) && io.playerScript is not null) io.playerScript.moveDirection = Vector3.Zero;

        SaveManagerIO save = SaveManagerIO.Instance;
        int rank = save.Rank;
        // Score and place changes both use the rank read before the save is touched, so writing
        // the new rank first does not alter the score.
        int d = RankManagerIO.GetChangeRankScore(rank, isWin);
        save.Rank = rank + RankManagerIO.GetChangeRank(rank, isWin);
        save.RankScore += d;
        int coin = Random.Range(20, 60);
        twerkBattleUI?.OpenFinishPanel(isWin, d, coin);
    }

    /// <summary>Sets blend shape 1 (fatness) of a body to weight / maxWeight × 100.</summary>
    public static void weight(SkinnedMeshRenderer? skin, float weight, float maxWeight) =>
        skin?.SetBlendShapeWeight(1, weight / maxWeight * 100f);

    /// <summary>
    /// Weight 16 puts each fighter 16 × 0.0128125 = 0.205 off its recorded start.
    /// </summary>
    private void ResetStance()
    {
        _playerWeight = _enemyWeight = 16f;
        PlacePlayer();
        PlaceEnemy();
        weight(_playerskin, 16f, GameFormula.maxWeight);
        weight(_enemySkin, 16f, GameFormula.maxWeight);
    }

    private void PlacePlayer()
    {
        if (player is not null) player.transform.localPosition = _playerOriginPos + new Vector3(0f, 0f, _playerWeight * StanceStep);
    }

    private void PlaceEnemy()
    {
        if (enemy is not null) enemy.transform.localPosition = _enemyOriginPos + new Vector3(_enemyWeight * StanceStep, 0f, 0f);
    }

    private static void Fire(Animator? animator, string trigger) => animator?.SetTrigger(trigger);

    // A fighter's "Body" mesh: a child of that name, or deeper where a person's rig keeps it under the hips.
    private static SkinnedMeshRenderer? BodyOf(GameObject fighter)
    {
        // Transform.Find with a plain name looks at direct children only, hence the deeper search
        // below, which includes inactive objects. With no match the result is null and weight does
        // nothing.
        if (fighter.transform.Find("Body")?.GetComponent<SkinnedMeshRenderer>() is { } direct) return direct;
        foreach (SkinnedMeshRenderer r in fighter.GetComponentsInChildren<SkinnedMeshRenderer>(true))
            if (r.gameObject.name == "Body") return r;
        return null;
    }

    /// <summary>
    /// Called at the end of Refresh, once the new opponent's stats, looks and name are in place.
    /// </summary>
    partial void RefreshScreen() => twerkBattleUI?.Refresh();
}
