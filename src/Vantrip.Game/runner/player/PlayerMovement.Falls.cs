using System.Collections;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Player;

public sealed partial class PlayerMovement
{
    /// <summary>
    /// Knocked down: she loses weight, is pushed back along the course and stands up again. A hit while she is
    /// already down costs the weight again but pushes her no further; a hit while stuck in a hole does nothing.
    /// </summary>
    public void PlatformHitFall()
    {
        if (playerStatus == PlayerStatus.Hole) return;
        if (playerStatus != PlayerStatus.Fall) StartCoroutine(HitFall());
        playerStatus = PlayerStatus.Fall;
        isMove = false;
        direction = Vector3.Zero;
        if (player != null) player.Weight = player.Weight + pushWallLoseWeight;
        GameVibration.Instance?.GirlFall();
    }

    private IEnumerator HitFall()
    {
        do yield return null;
        while (playerStatus != PlayerStatus.Fall);

        SetAnimtorTrigger("HitFall");
        Zero();
        yield return Wait.Seconds(0.1f);

        Vector3 target = transform.position + new Vector3(0f, 0f, pushBack);
        yield return PushBack(target, true);
        yield return Wait.Seconds(0.75f);

        Zero();
        playerStatus = PlayerStatus.Fall;
        isMove = false;
        SetAnimtorTrigger("StandUp");
        yield return Wait.Seconds(1.5f);

        if (isTouchDown)
        {
            isMove = true;
            playerStatus = PlayerStatus.Run;
            SetRunAniamtion(true);
        }
        else
        {
            playerStatus = PlayerStatus.Idle;
            SetAnimtorTrigger("Idle");
        }
    }

    // Slides her back 0.5 each physics step until she is within 0.51 of the point, then puts her on it.
    private IEnumerator PushBack(Vector3 target, bool keepFallState)
    {
        while (true)
        {
            yield return Wait.FixedUpdate;
            Vector3 p = transform.position;
            if (Vector3.Distance(p, target) < 0.51f) break;
            if (keepFallState) PlayIfNotCurrent("Twerk_HitFall");
            transform.position = VectorEx.MoveTowards(p, target, 0.5f);
        }
        transform.position = target;
    }

    /// <summary>Stuck in a hole that is too small for her: the level is lost shortly after.</summary>
    public void PlatformHoleStop()
    {
        Zero();
        playerStatus = PlayerStatus.Hole;
        isMove = false;
        SetAnimtorTrigger("HoleGetStuck");
        StartCoroutine(GameOver(MathF.Min(3f * gameOverTime, 3f)));
        Debug.LogError("PlatformHoleStop");
    }

    /// <summary>She fits through the hole: she stops and jumps through (the hole then lets her run on).</summary>
    public void PlatformHoleJump()
    {
        Zero();
        SetAnimtorTrigger("HoleJump");
    }
}
