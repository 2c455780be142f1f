using Vantrip.Engine.Tweening;

namespace Vantrip.Engine.Animation;

/// <summary>Tweens of animation parameters, such as easing a walk blend "Speed" from 0 to 1.</summary>
public static class AnimatorTweens
{
    /// <summary>
    /// Tweens float parameter <paramref name="name"/> from its value when the tween starts to
    /// <paramref name="end"/>. The animator is the tween's target: the tween dies with it.
    /// </summary>
    public static TweenHandle TweenFloat(this Animator animator, string name, float end, float duration) =>
        animator.Runtime.GetSystem<TweenManager>()
            .To(() => animator.GetFloat(name), v => animator.SetFloat(name, v), end, duration)
            .SetTarget(animator);
}
