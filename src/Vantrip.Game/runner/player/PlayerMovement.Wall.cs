using System.Collections;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Player;

public sealed partial class PlayerMovement
{
    /// <summary>
    /// She runs into a punch wall and smashes it with her behind. Heavier than 5, or after one bounce, she
    /// breaks through to <paramref name="target"/>'s depth and <paramref name="wallFly"/> bursts the wall;
    /// otherwise she bounces back and stands up. A punch while she is already punching starts nothing new.
    /// </summary>
    public void PlatformPunchWall(Vector3 target, Action? wallFly)
    {
        if (playerStatus != PlayerStatus.Wall) StartCoroutine(PunchWall(target, wallFly));
        GameVibration.Instance?.GirlFall();
        playerStatus = PlayerStatus.Wall;
        isMove = false;
        direction = Vector3.Zero;
    }

    /// <summary>Gives up on a wall: she stands where she is.</summary>
    public void PlatformPunchWallExit()
    {
        Zero();
        playerStatus = PlayerStatus.Idle;
        isMove = false;
        SetAnimtorTrigger("Idle");
    }

    private IEnumerator PunchWall(Vector3 target, Action? wallFly)
    {
        Zero();
        playerStatus = PlayerStatus.Walk;
        while (playerStatus != PlayerStatus.Walk) yield return null;

        SetAnimtorTrigger("PunchinWall");
        yield return Wait.Seconds(0.25f);

        float w = player != null ? player.Weight : 0f;
        if (w > 5f || wall < 1)
        {
            Vector3 p = transform.position;
            Vector3 through = new(p.X, p.Y, target.Z);
            SetAnimtorTrigger("Run");
            wallFly?.Invoke();
            while (true)
            {
                yield return Wait.FixedUpdate;
                Vector3 here = transform.position;
                if (Vector3.Distance(here, through) <= 0.51f) break;
                transform.position = VectorEx.MoveTowards(here, through, 0.5f);
            }
            wall = 1;
            Zero();
            ResumeByTouch();
            yield break;
        }

        SetAnimtorTrigger("HitFall");
        Vector3 pull_target = transform.position + new Vector3(0f, 0f, pushBack);
        yield return PushBack(pull_target, false);
        yield return Wait.Seconds(0.75f);
        Zero();
        playerStatus = PlayerStatus.Fall;
        isMove = false;
        SetAnimtorTrigger("StandUp");
        yield return Wait.Seconds(1.5f);
        ResumeByTouch();
        wall -= 1;
    }
}
