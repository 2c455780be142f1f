using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Player;

public sealed partial class PlayerMovement
{
    // The per-frame steps: steering from the finger, then the step forward. Nothing here allocates.
    protected override void Update()
    {
        if (!isStart) return;
        if (playerStatus is PlayerStatus.Idle or PlayerStatus.Run or PlayerStatus.Treadmill) SteeringStep();
        if (playerStatus is not (PlayerStatus.Jump or PlayerStatus.Fall or PlayerStatus.Beam or PlayerStatus.Wall
            or PlayerStatus.Paralel or PlayerStatus.FanFall))
            MotionStep();
    }

    private void SteeringStep()
    {
        if (!Input.GetMouseButton(0))
        {
            isTouchDown = false;
            Zero();
            if (playerStatus != PlayerStatus.Treadmill)
            {
                playerStatus = PlayerStatus.Idle;
                isMove = false;
                SetAnimtorTrigger("Idle");
            }
            return;
        }

        touchPosition = Input.mousePosition * PointerScale;
        if (!isTouchDown)
        {
            // A new press starts with no movement.
            isTouchDown = true;
            touchPositionOrigin = touchPosition;
        }

        if (playerStatus == PlayerStatus.Treadmill)
        {
            DrainOnTreadmill();
        }
        else
        {
            playerStatus = PlayerStatus.Run;
            SetRunAniamtion(true);
        }

        float dt = Time.deltaTime;
        float c = touchPosition.X - touchPositionOrigin.X;
        float d = dt * accelerated;
        float still = MIN_TOUCH * dt;
        if (c > -still && c < still)
        {
            // The finger is (nearly) still: the steering value relaxes toward zero.
            if (touchDeltaX > 0.01f)
            {
                touchDeltaX -= d;
                if (touchDeltaX < 0.01f) touchDeltaX = 0f;
            }
            else if (touchDeltaX < -0.01f)
            {
                // Mirrors the positive side: a value left between -0.01 and 0 would steer her left for ever.
                touchDeltaX += d;
                if (touchDeltaX > -0.01f) touchDeltaX = 0f;
            }
        }
        else
        {
            // Aim at a value set by how far the finger went this frame; a value already beyond the aim stays.
            float t = 0.01f * c;
            if (t > 0.01f && touchDeltaX <= t) touchDeltaX = MathF.Min(touchDeltaX + d, t);
            else if (t < -0.01f && touchDeltaX >= t) touchDeltaX = MathF.Max(touchDeltaX - d, t);
        }

        direction = new Vector3(touchDeltaX, 0f, 0f);
        touchPositionOrigin = touchPosition;
    }

    private void MotionStep()
    {
        float dt = Time.deltaTime;
        if (!isMove)
        {
            if (playerStatus != PlayerStatus.Treadmill) return;
            // The finger was lifted on a treadmill: the belt carries her back toward its start.
            DrainOnTreadmill();
            Vector3 here = transform.position;
            transform.position = VectorEx.MoveTowards(here, here + new Vector3(0f, 0f, -1f), speed * dt);
            return;
        }

        Vector3 p = transform.position;
        Vector3 target = p + direction + new Vector3(0f, 0f, speed * dt);

        // Too close to an edge of the floor (or no floor known yet): nothing moves at all this frame.
        if (minBorderX is not { } min || maxBorderX is not { } max) return;
        if (!(target.X > min + 0.25f && target.X < max - 0.25f)) return;

        float w = player != null ? player.Weight : 0f;
        float s;
        if (w < 3f) s = speed * dt * acceleratedSlow;
        else if (w > 3f && w < 8f) s = speed * dt * acceleratedNormal;
        else if (w >= 8f) s = speed * dt * acceleratedFast;
        else s = speed * dt;
        if (isGlass) s = speed * dt * acceleratedSlow;
        if (playerStatus == PlayerStatus.Treadmill) s = speed * dt * (acceleratedSlow - 0.15f);

        float x = 0f;
        if (MathF.Abs(touchDeltaX) > 0.1f && direction.Length() >= 0.00001f)
            x = MathF.Sign(direction.X) * 3.5f;
        PlayerLookAt(x, 3f, 3f);

        transform.position = VectorEx.MoveTowards(p, target, s * (MathF.Abs(touchDeltaX) + 1f));
    }

    private void DrainOnTreadmill()
    {
        if (player != null) player.Weight = player.Weight - treadmillLose;
        GameVibration.Instance?.Treadmill();
        PlayIfNotCurrent("Twerk_Treadmill");
    }
}
