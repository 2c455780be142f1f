using System.Collections;
using Vantrip.Engine.Tweening;

namespace Vantrip.Game.Runner.Player;

public sealed partial class PlayerMovement
{
    /// <summary>Time between two allowed lane changes on the parallel beams.</summary>
    private const float ParalelLaneLock = 0.71f;

    /// <summary>
    /// She jumps onto the parallel beams at <paramref name="target"/> and rolls along them toward
    /// <paramref name="endPos"/>, switching between the three lanes with swipes. Ignored while already on them.
    /// </summary>
    public void PlatformParalelBeams(Vector3 target, Vector3 endPos, Vector3 left, Vector3 right, Vector3 center)
    {
        if (playerStatus == PlayerStatus.Paralel) return;
        Zero();
        SetAnimtorTrigger("TrampolineStart");
        playerStatus = PlayerStatus.Paralel;
        transform.JumpTo(target, 2f, 1, 1f).SetEase(Ease.Linear).OnComplete(() =>
        {
            isParalelBeams = true;
            StartCoroutine(RideParalelBeams(endPos, left, right, center));
        });
    }

    /// <summary>She jumps off the parallel beams onto <paramref name="target"/> and runs on.</summary>
    public void PlatformParalelBeamsExit(Vector3 target)
    {
        isParalelBeams = false;
        Zero();
        transform.JumpTo(new Vector3(target.X, target.Y + 1.5f, target.Z), 3f, 1, 0.75f).SetEase(Ease.Linear)
            .OnComplete(() => StartCoroutine(ParalelBeamsLanding()));
    }

    private IEnumerator ParalelBeamsLanding()
    {
        SetAnimtorTrigger("TrampolineStop");
        yield return Wait.Seconds(0.17f);
        ResumeAfterMove();
    }

    private IEnumerator RideParalelBeams(Vector3 endPos, Vector3 left, Vector3 right, Vector3 center)
    {
        if (rd != null) rd.isKinematic = true;
        Vector3 target = new(transform.position.X, endPos.Y - 1.5f, endPos.Z);
        int d = 0;
        if (MathF.Abs(target.X - left.X) <= 0.1f) d = -1;
        if (MathF.Abs(target.X - center.X) <= 0.1f) d = 0;
        if (MathF.Abs(target.X - right.X) <= 0.1f) d = 1;
        float nextMove = ParalelLaneLock;
        bool isGround = false;

        while (true)
        {
            yield return Wait.FixedUpdate;
            if (!isParalelBeams)
            {
                if (rd != null) rd.velocity = Vector3.Zero;
                yield break;
            }

            // The lock ran out on the last step: she may change lanes again.
            if (nextMove <= 0f)
            {
                isGround = false;
                nextMove = ParalelLaneLock;
            }

            float dt = Time.fixedDeltaTime;
            if (!isGround && Input.touchCount > 0)
            {
                Touch touch = Input.GetTouch(0);
                if (touch.phase == TouchPhase.Moved)
                {
                    int lane = d;
                    if (touch.deltaPosition.X > 10f) lane = d == -1 ? 0 : d == 0 ? 1 : d;
                    else if (touch.deltaPosition.X < -10f) lane = d == 1 ? 0 : d == 0 ? -1 : d;
                    if (lane != d)
                    {
                        float x = lane == -1 ? left.X : lane == 0 ? center.X : right.X;
                        Vector3 p = transform.position;
                        transform.position = new Vector3(x, p.Y, p.Z);
                        d = lane;
                        target.X = x;
                        isGround = true;
                        SetAnimtorTrigger("Roll");
                    }
                }
            }

            SetAnimtorTrigger("Roll");
            transform.position = VectorEx.MoveTowards(transform.position, target, 15f * dt);
            if (rotatorRig != null && rotatorRigCenter != null)
                RotateAround(rotatorRig, rotatorRigCenter.position, Vector3.UnitX, 800f * dt);
            nextMove -= dt;
        }
    }

    // Turns a transform about a world axis through a world point, as a wheel turns about its hub.
    private static void RotateAround(Transform t, Vector3 pivot, Vector3 axis, float degrees)
    {
        Quaternion q = QuaternionEx.AngleAxis(degrees, axis);
        t.position = pivot + Vector3.Transform(t.position - pivot, q);
        t.rotation = Quaternion.Normalize(q * t.rotation);
    }
}
