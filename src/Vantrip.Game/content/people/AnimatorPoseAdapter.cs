using Vantrip.Engine.Animation;

namespace Vantrip.Game.Content.People;

/// <summary>
/// Reads what a person's <see cref="Animator"/> plays on layer 0 for its <see cref="ProceduralPose"/>: the
/// state's name and normalised time, and how fast its time runs (the animator's speed times the state's own
/// speed, so a "Speed" parameter slows or stops the movement). A switched-off animator holds the pose.
/// </summary>
public sealed class AnimatorPoseAdapter : IPoseSource
{
    private readonly Animator _animator;

    public AnimatorPoseAdapter(Animator animator) => _animator = animator ?? throw new ArgumentNullException(nameof(animator));

    public Animator Animator => _animator;

    /// <summary>False while the animator is off or has no controller: the pose then stays as it is.</summary>
    public bool IsPlaying => _animator.isActiveAndEnabled && _animator.isInitialized;

    public string CurrentState => _animator.GetCurrentAnimatorStateInfo(0).name ?? "Idle";

    public float NormalizedTime => _animator.GetCurrentAnimatorStateInfo(0).normalizedTime;

    /// <summary>Speed of the state's time relative to game time.</summary>
    public float Rate
    {
        get
        {
            AnimatorStateInfo info = _animator.GetCurrentAnimatorStateInfo(0);
            return _animator.speed * (info.name is null ? 1f : info.speed);
        }
    }

    /// <summary>True when the animator moves on real time rather than game time.</summary>
    public bool UnscaledTime => _animator.useUnscaledTime;
}
