using Vantrip.Engine.Animation;
using Vantrip.Engine.Physics;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Sound;

namespace Vantrip.Game.Runner.Course;

/// <summary>
/// A springy pad the girl runs onto: it bounces her once toward <see cref="destination"/> without a take-off
/// (she keeps running in the air) and plays its own bounce.
/// </summary>
public sealed class Trampoline : MonoBehaviour
{
    public Transform? destination;
    public ParticleSystem? particle;
    public Animator? animator;
    public bool active;

    private bool _setUp;

    protected override void OnEnable()
    {
        if (_setUp) return;
        _setUp = true;
        animator = GetComponentInParent<Animator>();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (active || destination == null) return;
        PlayerMovement? girl = collision.gameObject.GetComponent<PlayerMovement>();
        if (girl == null) return;
        active = true;
        girl.PlatformTrampolineJump(destination.position, false);
        PlayAnimation();
        GameSound.Instance?.Play(SoundCue.Trampoline);
    }

    /// <summary>Plays the pad's bounce.</summary>
    public void PlayAnimation()
    {
        if (animator != null) animator.SetBool("Play", true);
    }
}
