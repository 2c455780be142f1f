using Vantrip.Game.Runner.Course;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Autoplay;

public sealed partial class AutoplayPilot
{
    /// <summary>
    /// Pixels a frame that the finger moves to steer: above the still threshold (220 px/s ≈ 3.7 px a frame). The
    /// pilot's pixels are the girl's reference pixels; <see cref="Move"/> turns them into window pixels.
    /// </summary>
    private const float SteerMin = 4.5f, SteerMax = 9f;

    /// <summary>Across-lane distance the pilot accepts as on the plan.</summary>
    private const float OnLane = 0.12f;

    /// <summary>Frames between swipes on the parallel bars (a lane change locks for 0.71 s).</summary>
    private const int SwipeGap = 48;

    private void Steer(int frame)
    {
        PlayerMovement girl = _girl!;
        Vector3 p = girl.transform.position;
        float target = Careless || _plan == null ? 0f : _plan.LaneAt(p.Z);
        switch (girl.playerStatus)
        {
            case PlayerStatus.Beam:
                Balance(girl);
                break;
            case PlayerStatus.Paralel:
                if (!Careless) SwitchBars(girl, target, frame);
                break;
            case PlayerStatus.Jump:
                if (!Careless) SteerInAir(p.X, target);
                break;
            case PlayerStatus.Idle:
            case PlayerStatus.Run:
            case PlayerStatus.Treadmill:
                if (!Careless) SteerOnFloor(girl, p.X, target);
                break;
        }
    }

    // The steering value moves toward 0.01 × (pixels this frame) by 0.025 a frame and relaxes as fast when the
    // finger is still; so push toward the lane and let go early enough to stop on it.
    private void SteerOnFloor(PlayerMovement girl, float x, float target)
    {
        float e = target - x;
        float v = girl.touchDeltaX;
        float stopping = MathF.Abs(v) * (MathF.Abs(v) / 0.025f + 1f) * 0.5f;
        if (MathF.Abs(e) <= OnLane || (MathF.Sign(e) == MathF.Sign(v) && MathF.Abs(e) <= stopping)) return;
        float px = Math.Clamp(MathF.Abs(e) * 6f, SteerMin, SteerMax);
        Move(MathF.Sign(e) * px);
    }

    private void SteerInAir(float x, float target)
    {
        float e = target - x;
        if (MathF.Abs(e) > 0.3f) Move(MathF.Sign(e) * 6f);
    }

    // On the rope every move of the finger pushes the lean 1.2° against its direction: lean right, move right.
    private void Balance(PlayerMovement girl)
    {
        float lean = girl.transform.eulerAngles.Z;
        if (lean > 180f) lean -= 360f;
        if (Careless) return;
        Move(lean >= 0f ? 6f : -6f);
    }

    private void SwitchBars(PlayerMovement girl, float target, int frame)
    {
        if (frame - _lastSwipeFrame < SwipeGap) return;
        int want = Math.Clamp((int)MathF.Round(target / ParalelBeams.LaneSpacing), -1, 1);
        int now = Math.Clamp((int)MathF.Round(girl.transform.position.X / ParalelBeams.LaneSpacing), -1, 1);
        if (want == now) return;
        Move(want > now ? 14f : -14f);
        _lastSwipeFrame = frame;
    }

    // Moves the finger across by that many of the girl's reference pixels.
    private void Move(float referencePixels) => _finger.Position.X += referencePixels / PlayerMovement.PointerScale;
}
