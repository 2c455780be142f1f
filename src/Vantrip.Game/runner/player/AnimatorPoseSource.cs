using Vantrip.Engine.Animation;
using Vantrip.Game.Content.People;

namespace Vantrip.Game.Runner.Player;

/// <summary>Lets a person's procedural pose follow the animator on the same object.</summary>
public sealed class AnimatorPoseSource : MonoBehaviour, IPoseSource
{
    private Animator? _animator;

    public string CurrentState => Info().name ?? "Idle";

    public float NormalizedTime => Info().normalizedTime;

    protected override void Awake() => _animator = GetComponent<Animator>();

    private AnimatorStateInfo Info() => _animator != null ? _animator.GetCurrentAnimatorStateInfo(0) : default;
}
