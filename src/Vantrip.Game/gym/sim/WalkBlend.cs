using Vantrip.Engine.Animation;
using Vantrip.Engine.Tweening;

namespace Vantrip.Game.Gym.Sim;

/// <summary>Eases the gym people's walk blend ("Speed") without making a closure per ease.</summary>
internal static class WalkBlend
{
    private const string Speed = "Speed";

    private static readonly TweenProperty<Animator, float> s_speed =
        new(static a => a.GetFloat(Speed), static (a, v) => a.SetFloat(Speed, v));

    /// <summary>Eases "Speed" to <paramref name="end"/> over <paramref name="duration"/> seconds, out-quadratic; it dies with the animator.</summary>
    public static TweenHandle To(Animator animator, float end, float duration) =>
        Tweens.To(animator, s_speed, end, duration).SetEase(Ease.OutQuad).SetTarget(animator);
}
