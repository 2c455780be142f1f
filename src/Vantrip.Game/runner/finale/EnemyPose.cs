using Vantrip.Engine.Animation;
using Vantrip.Game.Content.People;

namespace Vantrip.Game.Runner.Finale;

/// <summary>What the runway's waiting girl's body shows: her animator's state, and the fall once she is knocked out.</summary>
public sealed class EnemyPose : MonoBehaviour, IPoseSource
{
    public Animator? animator;
    public EnemyTumble? tumble;

    public string CurrentState =>
        tumble != null && tumble.Knocked ? "Fall" : animator != null ? animator.GetCurrentAnimatorStateInfo(0).name ?? "Idle" : "Idle";

    public float NormalizedTime => animator != null ? animator.GetCurrentAnimatorStateInfo(0).normalizedTime : 0f;
}
