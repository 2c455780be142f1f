using Vantrip.Engine.Animation;
using Vantrip.Game.Content.People;

namespace Vantrip.Game.Content.Course;

/// <summary>Shows an animator's current state on a built person (the course's girls carry their animator above the model).</summary>
public sealed class AnimatorPose : MonoBehaviour, IPoseSource
{
    public Animator? animator;

    public string CurrentState => animator != null ? animator.GetCurrentAnimatorStateInfo(0).name ?? "Idle" : "Idle";

    public float NormalizedTime => animator != null ? animator.GetCurrentAnimatorStateInfo(0).normalizedTime : 0f;

    /// <summary>Feeds <paramref name="animator"/>'s state to the person at <paramref name="model"/>.</summary>
    public static void Attach(GameObject model, Animator animator) => model.AddComponent<AnimatorPose>().animator = animator;
}
