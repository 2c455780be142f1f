/*
 * Runs the boss duel as one coroutine, started at most once by StartFight. Duel sets up weights,
 * places, hit points and the panel, then loops: it ends the duel when either side is out of hit
 * points, and otherwise hands a tap to Exchange and waits for it. Exchange changes p_hp, e_hp and
 * the weights, which the loop reads on its next pass. Placement relies on the origin positions
 * stored in OnEnable.
 */
using System.Collections;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;
using PlayerBody = Vantrip.Game.Runner.Player.Player;

namespace Vantrip.Game.Runner.Finale;

public sealed partial class Fight
{
    /// <summary>Seconds from the win or the loss to its event.</summary>
    public const float EndDelay = 3.5f;

    private IEnumerator Duel()
    {
        if (ccb != null) ccb.defaultBlendTime = moveCamera;
        realPlayer = GameManager.Instance?.Player;
        float w = realPlayer != null ? realPlayer.Weight : GameFormula.startWeight;
        // Both girls start at the player's weight. e_w shrinks during the duel, while e_currentW
        // and p_currentW keep the starting value, so the loss per hit is a share of that and not
        // of what is left.
        e_w = w;
        e_currentW = w;
        p_currentW = w;
        PlaceEnemy();
        PlacePlayer(w);
        yield return Wait.Seconds(1.5f);

        stage?.SetActive(true);
        // The 1.5 s already waited count toward moveCamera: at 2 s this waits 0.5 s more, and at
        // 1.5 s or less it adds no time.
        yield return Wait.Seconds(MathF.Max(0f, moveCamera - 1.5f));

        p_hp = p_max_hp;
        e_hp = e_max_hp;
        // Weight as a percentage of the maximum: half of maxWeight gives 50.
        float shape = w / GameFormula.maxWeight * 100f;
        p_skin?.SetBlendShapeWeight(PlayerBody.FatnessBlendShape, shape);
        e_skin?.SetBlendShapeWeight(PlayerBody.FatnessBlendShape, shape);
        stage?.SetActive(true);
        home?.SetActive(false);
        if (twerkBattle != null)
        {
            twerkBattle.gameObject.SetActive(true);
            twerkBattle.FightBatShow(true);
            PlayerSkin? skin = player != null ? player.GetComponentInChildren<PlayerSkin>(true) : null;
            twerkBattle.SetPlayer(skin?.rectangleIcon, "", p_hp);
            FightGirls? boss = enemy != null ? enemy.GetComponentInChildren<FightGirls>(true) : null;
            twerkBattle.SetEnemy(boss?.icon, boss?.girlName ?? "", e_hp);
        }
        isFight = true;

        while (true)
        {
            // Hit points are checked before input, so a tap can't start another exchange once a
            // side is out.
            if (p_hp <= 0f)
            {
                e_Animator?.SetBool("Win", true);
                yield return Wait.Seconds(EndDelay);
                EventManager.Instance?.PostNotification(GameEvent.OnGameOver, this);
                break;
            }
            if (e_hp <= 0f)
            {
                p_Animator?.SetBool("Win", true);
                yield return Wait.Seconds(EndDelay);
                EventManager.Instance?.PostNotification(GameEvent.OnGameBossWin, this);
                break;
            }
            if (Input.GetMouseButtonDown(0) && !isEnemyHit)
            {
                // The exchange ends a frame after the bar is shown again; that frame's touch is looked at at once,
                // or a tap on it would stop the bar without starting an exchange and the duel would wait for ever.
                yield return Exchange();
                continue;
            }
            yield return null;
        }
        isFight = false;
    }

    // One tap: the girl's hit, and the boss's answer while she still stands.
    private IEnumerator Exchange()
    {
        yield return Wait.Seconds(0.5f);
        twerkBattle?.FightBatShow(false);
        int p = TappedPower();
        // Powers 1 to 7 map to compliments 0 to 6; any other power gets none.
        if (p >= 1 && p <= 7) Praise(GameFormula.GetComplimentText(0, p - 1));

        isEnemyHit = true;
        p_Animator?.SetTrigger("Punch");
        yield return Wait.Seconds(0.75f);

        float a = GameFormula.GirlFightArrow(p, 0f);
        float d = GameFormula.GirlFightHit(e_max_hp, a);
        // Below level 7 both values are replaced: the share uses 0.5 instead of 0, and the damage
        // is based on the girl's full hit points (250) instead of the boss's (313). The share also
        // sets the boss's weight loss below.
        if (Level < 7)
        {
            a = GameFormula.GirlFightArrow(p, 0.5f);
            d = GameFormula.GirlFightHit(p_max_hp, a);
        }
        e_hp -= d;
        e_Animator?.SetTrigger("Hit");
        e_Animator?.SetInteger("Hit_Num", e_hp > 0f ? 1 : 2);
        // With a starting weight of 80 and a share of 0.25, each hit takes 20: 80, 60, 40, and
        // never below 0.
        e_w = MathF.Max(e_w - a * e_currentW, 0f);
        e_skin?.SetBlendShapeWeight(PlayerBody.FatnessBlendShape, e_w / GameFormula.maxWeight * 100f);
        twerkBattle?.EnemyHp(e_hp);

        if (e_hp <= 0f)
        {
            PlacePlayer(realPlayer != null ? realPlayer.Weight : p_currentW);
            yield return Wait.Seconds(0.5f);
        }
        else
        {
            PlaceEnemy();
            yield return Wait.Seconds(2f);
            e_Animator?.SetTrigger("Punch");
            yield return Wait.Seconds(0.75f);

            p_hp -= GameFormula.GirlFightHit(e_max_hp, 0.3f);
            p_Animator?.SetTrigger("Hit");
            p_Animator?.SetInteger("Hit_Num", p_hp > 0f ? 1 : 2);
            twerkBattle?.PlayerHp(p_hp);
            float weight = p_currentW;
            if (realPlayer != null)
            {
                realPlayer.Weight += -0.3f * p_currentW;
                // Read back after the write, so shape and place follow the weight the player
                // really holds.
                weight = realPlayer.Weight;
            }
            p_skin?.SetBlendShapeWeight(PlayerBody.FatnessBlendShape, weight / GameFormula.maxWeight * 100f);
            PlacePlayer(weight);
            yield return Wait.Seconds(0.5f);
        }

        isHit = false;
        isEnemyHit = false;
        if (p_hp > 0f && e_hp > 0f) twerkBattle?.FightBatShow(true);
        yield return null;
    }

    // The panel's bar; a bar that tells no power counts as power 1.
    private int TappedPower()
    {
        float? power = twerkBattle?.Power;
        // The cast drops the fraction, so 3.9 counts as 3.
        return power is { } p && !float.IsNaN(p) ? (int)p : 1;
    }

    private void Praise(string text)
    {
        IPraise? praise = realPlayer?.compliment;
        if (praise is null) return;
        praise.complimetTxt = text;
        if (praise is Component shown) shown.gameObject.SetActive(true);
    }

    private void PlaceEnemy()
    {
        // Offset from the stored origin, not the current place, so repeated calls don't add up.
        if (enemy != null) enemy.transform.localPosition = enemy_origin_pos + new Vector3(GameFormula.GetPosOffsetByWeight(e_w), 0f, 0f);
    }

    private void PlacePlayer(float weight)
    {
        if (player != null) player.transform.localPosition = player_origin_pos + new Vector3(0f, 0f, GameFormula.GetPosOffsetByWeight(weight));
    }
}
