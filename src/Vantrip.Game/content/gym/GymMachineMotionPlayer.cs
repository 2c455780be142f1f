using Vantrip.Engine.Animation;

namespace Vantrip.Game.Content.Gym;

/// <summary>
/// Moves a machine's part while the machine's animation is in its "Play" state (a training started it) and brings
/// it back to rest once it is "Idle" again. Runs after the animator has stepped, every frame.
/// </summary>
public sealed class GymMachineMotionPlayer : MonoBehaviour
{
    /// <summary>Belt speed in units a second; turns a second of a wheel; swings a second of a bag.</summary>
    private const float ScrollSpeed = 1.4f, SpinTurns = 1.2f, SwingRate = 1.6f;

    /// <summary>Gap between belt stripes: the slide wraps at it.</summary>
    private const float StripeGap = 0.3f;

    private const float SwingDegrees = 9f;

    public Animator? animator;
    public Transform? part;
    public GymMachineMotionKind kind;
    public Vector3 pivot;

    private float _phase;
    private float _strength;

    protected override void LateUpdate()
    {
        if (animator is null || part is null) return;
        bool playing = animator.GetCurrentAnimatorStateInfo(0).IsName(GymMachineAnimators.PlayState);
        float dt = Time.deltaTime;
        _strength = Mathf.MoveTowards(_strength, playing ? 1f : 0f, dt * 2f);
        if (_strength <= 0f) return;
        _phase += dt * _strength;
        switch (kind)
        {
            case GymMachineMotionKind.Scroll:
                part.localPosition = pivot + new Vector3(0f, 0f, -(_phase * ScrollSpeed % StripeGap));
                break;
            case GymMachineMotionKind.Spin:
                part.localRotation = QuaternionEx.Euler(_phase * SpinTurns * 360f % 360f, 0f, 0f);
                break;
            case GymMachineMotionKind.Swing:
                part.localRotation = QuaternionEx.Euler(MathF.Sin(_phase * SwingRate * MathF.PI * 2f) * SwingDegrees * _strength, 0f, 0f);
                break;
        }
    }
}
