using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;

namespace Vantrip.Engine.Tweening;

public sealed partial class TweenManager
{
    /// <summary>
    /// Tweens a value read by <paramref name="getter"/> to <paramref name="end"/> over <paramref name="duration"/>
    /// seconds, writing it through <paramref name="setter"/> each frame it moves. The start value is read when the
    /// tween first moves (the next frame, after its delay). The tween has no target unless one is set.
    /// </summary>
    public TweenHandle To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Own(TweenValueKind.Float, getter, setter, new Vector4(end, 0f, 0f, 0f), duration);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public TweenHandle To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Own(TweenValueKind.Vector2, getter, setter, new Vector4(end, 0f, 0f), duration);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public TweenHandle To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Own(TweenValueKind.Vector3, getter, setter, new Vector4(end, 0f), duration);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public TweenHandle To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Own(TweenValueKind.Color, getter, setter, end.ToVector4(), duration);

    /// <summary>Turns a rotation the shortest way to <paramref name="end"/>.</summary>
    public TweenHandle To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Own(TweenValueKind.Quaternion, getter, setter, ToVector(Quaternion.Normalize(end)), duration);

    /// <summary>Tweens only the alpha of a colour; red, green and blue stay as they are at the start.</summary>
    public TweenHandle ToAlpha(Func<Color> getter, Action<Color> setter, float alpha, float duration)
    {
        TweenHandle h = Own(TweenValueKind.Color, getter, setter, new Vector4(0f, 0f, 0f, alpha), duration);
        _slots[h.Index].AlphaOnly = true;
        return h;
    }

    /// <summary>Tweens a property of <paramref name="target"/>, which also becomes the tween's target.</summary>
    public TweenHandle To<TTarget>(TTarget target, TweenProperty<TTarget, float> property, float end, float duration)
        where TTarget : class =>
        Bound(TweenValueKind.Float, TweenMotion.Lerp, target, property, new Vector4(end, 0f, 0f, 0f), duration);

    /// <inheritdoc cref="To{TTarget}(TTarget, TweenProperty{TTarget, float}, float, float)"/>
    public TweenHandle To<TTarget>(TTarget target, TweenProperty<TTarget, Vector2> property, Vector2 end, float duration)
        where TTarget : class =>
        Bound(TweenValueKind.Vector2, TweenMotion.Lerp, target, property, new Vector4(end, 0f, 0f), duration);

    /// <inheritdoc cref="To{TTarget}(TTarget, TweenProperty{TTarget, float}, float, float)"/>
    public TweenHandle To<TTarget>(TTarget target, TweenProperty<TTarget, Vector3> property, Vector3 end, float duration)
        where TTarget : class =>
        Bound(TweenValueKind.Vector3, TweenMotion.Lerp, target, property, new Vector4(end, 0f), duration);

    /// <inheritdoc cref="To{TTarget}(TTarget, TweenProperty{TTarget, float}, float, float)"/>
    public TweenHandle To<TTarget>(TTarget target, TweenProperty<TTarget, Color> property, Color end, float duration)
        where TTarget : class =>
        Bound(TweenValueKind.Color, TweenMotion.Lerp, target, property, end.ToVector4(), duration);

    public TweenHandle To<TTarget>(TTarget target, TweenProperty<TTarget, Quaternion> property, Quaternion end,
        float duration) where TTarget : class =>
        Bound(TweenValueKind.Quaternion, TweenMotion.Lerp, target, property, ToVector(Quaternion.Normalize(end)), duration);

    /// <inheritdoc cref="ToAlpha(Func{Color}, Action{Color}, float, float)"/>
    public TweenHandle ToAlpha<TTarget>(TTarget target, TweenProperty<TTarget, Color> property, float alpha,
        float duration) where TTarget : class
    {
        TweenHandle h = Bound(TweenValueKind.Color, TweenMotion.Lerp, target, property, new Vector4(0f, 0f, 0f, alpha), duration);
        _slots[h.Index].AlphaOnly = true;
        return h;
    }

    /// <summary>Turns a rotation property to Euler degrees <paramref name="euler"/> along <paramref name="path"/>.</summary>
    public TweenHandle Rotate<TTarget>(TTarget target, TweenProperty<TTarget, Quaternion> property, Vector3 euler,
        float duration, RotationPath path = RotationPath.Shortest) where TTarget : class
    {
        if (path == RotationPath.Shortest)
            return Bound(TweenValueKind.Quaternion, TweenMotion.Lerp, target, property,
                ToVector(Mathematics.QuaternionEx.Euler(euler)), duration);
        TweenMotion motion = path switch
        {
            RotationPath.Beyond360 => TweenMotion.EulerBeyond360,
            RotationPath.LocalAxisAdd => TweenMotion.LocalAxisAdd,
            _ => TweenMotion.WorldAxisAdd,
        };
        return Bound(TweenValueKind.Quaternion, motion, target, property, new Vector4(euler, 0f), duration);
    }

    /// <summary>
    /// Moves a position to <paramref name="end"/> along <paramref name="jumps"/> arcs of height <paramref name="power"/>
    /// above the straight line; each arc peaks half-way through its share of the (eased) progress.
    /// </summary>
    public TweenHandle Jump<TTarget>(TTarget target, TweenProperty<TTarget, Vector3> property, Vector3 end, float power,
        int jumps, float duration) where TTarget : class
    {
        TweenHandle h = Bound(TweenValueKind.Vector3, TweenMotion.Jump, target, property, new Vector4(end, 0f), duration);
        TweenSlot s = _slots[h.Index];
        s.JumpPower = power;
        s.JumpCount = Math.Max(1, jumps);
        return h;
    }

    /// <summary>
    /// Shakes a vector about its start value for <paramref name="duration"/> seconds and ends exactly on it.
    /// <paramref name="vibrato"/> is swings per second; <paramref name="randomness"/> (0..180) how much each swing's
    /// size varies; with <paramref name="fadeOut"/> the swings shrink to nothing by the end.
    /// </summary>
    public TweenHandle Shake<TTarget>(TTarget target, TweenProperty<TTarget, Vector3> property, float duration,
        Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) where TTarget : class
    {
        TweenHandle h = Bound(TweenValueKind.Vector3, TweenMotion.Shake, target, property, Vector4.Zero, duration);
        SetShake(_slots[h.Index], strength, vibrato, randomness, fadeOut);
        return h;
    }

    /// <summary>Shakes a rotation by Euler offsets in degrees about its own axes (see <see cref="Shake{TTarget}"/>).</summary>
    public TweenHandle ShakeRotation<TTarget>(TTarget target, TweenProperty<TTarget, Quaternion> property, float duration,
        Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) where TTarget : class
    {
        TweenHandle h = Bound(TweenValueKind.Quaternion, TweenMotion.ShakeRotation, target, property, Vector4.Zero, duration);
        SetShake(_slots[h.Index], strength, vibrato, randomness, fadeOut);
        return h;
    }

    /// <summary>An empty sequence; fill it with <see cref="TweenSequence.Append{T}"/> and friends before it first moves.</summary>
    public TweenSequence Sequence() => new(Allocate(TweenKind.Sequence, out _));

    /// <summary>Runs <paramref name="callback"/> once after <paramref name="delay"/> seconds of game (or real) time.</summary>
    public TweenHandle DelayedCall(float delay, Action callback, bool realTime = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        TweenHandle h = Allocate(TweenKind.DelayedCall, out TweenSlot s);
        s.Duration = Sanitize(delay);
        s.Callback = callback;
        s.RealTime = realTime;
        return h;
    }

    private TweenHandle Own(TweenValueKind kind, Delegate getter, Delegate setter, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        TweenHandle h = NewValue(kind, end, duration, out TweenSlot s);
        s.Getter = getter;
        s.Setter = setter;
        return h;
    }

    private TweenHandle Bound(TweenValueKind kind, TweenMotion motion, object target, object property, Vector4 end,
        float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(property);
        TweenHandle h = NewValue(kind, end, duration, out TweenSlot s);
        s.Motion = motion;
        s.Accessor = property;
        s.AccessorTarget = target;
        s.Target = target;
        s.TargetObject = target as EngineObject;
        return h;
    }

    private TweenHandle NewValue(TweenValueKind kind, Vector4 end, float duration, out TweenSlot s)
    {
        TweenHandle h = Allocate(TweenKind.Value, out s);
        s.ValueKind = kind;
        s.End = end;
        s.Duration = Sanitize(duration);
        return h;
    }

    private void SetShake(TweenSlot s, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        s.ShakeStrength = strength;
        s.Vibrato = Math.Max(1, vibrato);
        s.Randomness = randomness;
        s.FadeOut = fadeOut;
        s.Seed = (uint)_random.Range(int.MinValue, int.MaxValue);
    }

    /// <summary>Negative or non-finite durations count as 0 (the tween lands on its end at its first step).</summary>
    internal static float Sanitize(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
}
