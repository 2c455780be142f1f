using System.Collections;
using Vantrip.Engine.Tweening;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Player;

public sealed partial class PlayerMovement
{
    /// <summary>
    /// The landing: a short pause after touching the floor, then she runs on or stands. A landing already
    /// being handled makes a second one do nothing.
    /// </summary>
    public IEnumerator StopJump()
    {
        if (!isStopJump) yield break;
        isStopJump = false;
        yield return Wait.Seconds(0.17f);
        isStopJump = true;
        canJump = true;
        ResumeAfterMove();
    }

    /// <summary>
    /// A trampoline throws her up to a height of 5 and over to <paramref name="jumpPos"/>, steerable in the
    /// air. With <paramref name="playAnimation"/> false there is no take-off animation and her status stays
    /// with the per-frame steps.
    /// </summary>
    public void PlatformTrampolineJump(Vector3 jumpPos, bool playAnimation)
    {
        if (!canJump) return;
        StartCoroutine(TrampolineJump(jumpPos, playAnimation));
    }

    private IEnumerator TrampolineJump(Vector3 jumpPos, bool playAnimation)
    {
        canJump = false;
        if (playAnimation)
        {
            playerStatus = PlayerStatus.Jump;
            isMove = false;
            SetAnimtorTrigger("TrampolineStart");
        }

        if (rd != null) rd.isKinematic = true;
        float hight = 5f;
        float maxZ = jumpPos.Z + (playAnimation ? 0.15f : 0.35f);
        Vector3 start = transform.position;
        Vector3 target = new(start.X, hight, maxZ);
        bool isHight = false;
        float half = Vector3.Distance(start, target) / 2f;

        while (true)
        {
            float dt = Time.deltaTime;
            Vector3 p = transform.position;
            if (Vector3.Distance(p, new Vector3(p.X, hight, maxZ)) < 0.01f + 15f * dt)
            {
                // Arrived: she drops onto whatever is below; the floor contact starts the landing.
                if (rd != null) rd.isKinematic = false;
                Zero();
                canJump = true;
                yield break;
            }

            if (Input.touchCount > 0)
            {
                Touch touch = Input.GetTouch(0);
                if ((touch.phase is TouchPhase.Moved or TouchPhase.Stationary) && MathF.Abs(touch.deltaPosition.X) > 5f)
                    target.X += VectorEx.SafeNormalize(touch.deltaPosition).X * 10f * dt;
            }

            if (!isHight && Vector3.Distance(p, new Vector3(p.X, hight, jumpPos.Z)) <= half)
            {
                // Half way: turn to come down beside the destination marker.
                isHight = true;
                float down = jumpPos.Y >= 0f ? jumpPos.Y - 1.5f : jumpPos.Y + 1.5f;
                target.Y = down;
                hight = down;
            }
            else
            {
                transform.position = VectorEx.MoveTowards(p, target, 15f * dt);
            }
            yield return null;
        }
    }

    /// <summary>
    /// A fan throws her onto <paramref name="target"/>: a heavy girl (more than a fifth of the maximum weight)
    /// jumps and lands on her feet, a light one tumbles and stands up. Ignored while she is already thrown.
    /// </summary>
    public void PlatformFanDown(Vector3 target)
    {
        if (playerStatus == PlayerStatus.FanFall) return;
        playerStatus = PlayerStatus.FanFall;
        Zero();
        isMove = false;
        float maxWeight = player != null ? player.MaxWeight : GameFormula.maxWeight;
        bool heavy = player != null && player.Weight > maxWeight / 5f;
        SetAnimtorTrigger(heavy ? "TrampolineStart" : "FallFrontJump");
        string finish = heavy ? "TrampolineStop" : "StandUp";
        float pause = heavy ? 0.05f : 0.5f;
        transform.JumpTo(target, 2f, 1, 1f).SetEase(Ease.InOutSine)
            .OnComplete(() => StartCoroutine(FanDownLanding(finish, pause)));
    }

    private IEnumerator FanDownLanding(string finish, float pause)
    {
        yield return Wait.Realtime(pause);
        playerStatus = PlayerStatus.FanFall;
        isMove = false;
        SetAnimtorTrigger(finish);
        StartCoroutine(StopJump());
    }
}
