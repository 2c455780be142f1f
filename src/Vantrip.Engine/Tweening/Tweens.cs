using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;

namespace Vantrip.Engine.Tweening;

/// <summary>
/// Tweens of the game running on this thread (see <see cref="TweenManager"/> for when they move). Shape:
/// <c>Tweens.To(getter, setter, end, duration)</c>, then settings such as <c>SetEase</c>, <c>SetLoops</c>,
/// <c>SetDelay</c>, <c>SetUpdate(realTime: true)</c>, <c>SetRelative</c>, <c>SetTarget</c> and
/// <c>OnComplete</c> (<see cref="TweenSettings"/>); control through the handle (<see cref="TweenControl"/>).
/// Transform tweens are extension methods on <see cref="Transform"/> (<see cref="TransformTweens"/>).
/// The default ease is <see cref="Ease.OutQuad"/> (<see cref="TweenManager.DefaultEase"/>).
/// </summary>
public static class Tweens
{
    /// <summary>The tween manager of the game running on this thread.</summary>
    public static TweenManager Manager => GameRuntime.Current.GetSystem<TweenManager>();

    /// <inheritdoc cref="TweenManager.To(Func{float}, Action{float}, float, float)"/>
    public static TweenHandle To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Manager.To(getter, setter, end, duration);

    /// <inheritdoc cref="TweenManager.To(Func{float}, Action{float}, float, float)"/>
    public static TweenHandle To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Manager.To(getter, setter, end, duration);

    /// <inheritdoc cref="TweenManager.To(Func{float}, Action{float}, float, float)"/>
    public static TweenHandle To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Manager.To(getter, setter, end, duration);

    /// <inheritdoc cref="TweenManager.To(Func{float}, Action{float}, float, float)"/>
    public static TweenHandle To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Manager.To(getter, setter, end, duration);

    /// <summary>Turns a rotation the shortest way to <paramref name="end"/>.</summary>
    public static TweenHandle To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Manager.To(getter, setter, end, duration);

    /// <inheritdoc cref="TweenManager.ToAlpha(Func{Color}, Action{Color}, float, float)"/>
    public static TweenHandle ToAlpha(Func<Color> getter, Action<Color> setter, float alpha, float duration) =>
        Manager.ToAlpha(getter, setter, alpha, duration);

    /// <summary>Tweens a property of <paramref name="target"/>, which also becomes the tween's target.</summary>
    public static TweenHandle To<TTarget>(TTarget target, TweenProperty<TTarget, float> property, float end, float duration)
        where TTarget : class => Manager.To(target, property, end, duration);

    /// <inheritdoc cref="TweenManager.To{TTarget}(TTarget, TweenProperty{TTarget, float}, float, float)"/>
    public static TweenHandle To<TTarget>(TTarget target, TweenProperty<TTarget, Vector2> property, Vector2 end,
        float duration) where TTarget : class => Manager.To(target, property, end, duration);

    /// <inheritdoc cref="TweenManager.To{TTarget}(TTarget, TweenProperty{TTarget, float}, float, float)"/>
    public static TweenHandle To<TTarget>(TTarget target, TweenProperty<TTarget, Vector3> property, Vector3 end,
        float duration) where TTarget : class => Manager.To(target, property, end, duration);

    /// <inheritdoc cref="TweenManager.To{TTarget}(TTarget, TweenProperty{TTarget, float}, float, float)"/>
    public static TweenHandle To<TTarget>(TTarget target, TweenProperty<TTarget, Color> property, Color end,
        float duration) where TTarget : class => Manager.To(target, property, end, duration);

    /// <inheritdoc cref="TweenManager.To{TTarget}(TTarget, TweenProperty{TTarget, float}, float, float)"/>
    public static TweenHandle To<TTarget>(TTarget target, TweenProperty<TTarget, Quaternion> property, Quaternion end,
        float duration) where TTarget : class => Manager.To(target, property, end, duration);

    /// <inheritdoc cref="TweenManager.ToAlpha(Func{Color}, Action{Color}, float, float)"/>
    public static TweenHandle ToAlpha<TTarget>(TTarget target, TweenProperty<TTarget, Color> property, float alpha,
        float duration) where TTarget : class => Manager.ToAlpha(target, property, alpha, duration);

    /// <inheritdoc cref="TweenManager.Sequence"/>
    public static TweenSequence Sequence() => Manager.Sequence();

    /// <inheritdoc cref="TweenManager.DelayedCall"/>
    public static TweenHandle DelayedCall(float delay, Action callback, bool realTime = false) =>
        Manager.DelayedCall(delay, callback, realTime);

    /// <summary>Kills every tween whose target is <paramref name="target"/> (optionally completing them); returns how many.</summary>
    public static int Kill(object target, bool complete = false) => Manager.Kill(target, complete);

    /// <summary>Kills every tween of the running game; returns how many.</summary>
    public static int KillAll(bool complete = false) => Manager.KillAll(complete);

    /// <inheritdoc cref="TweenManager.IsTweening"/>
    public static bool IsTweening(object target) => Manager.IsTweening(target);
}
