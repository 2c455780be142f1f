namespace Vantrip.Engine.Tweening;

/// <summary>
/// Settings for tweens and sequences, chained after the call that made them:
/// <c>Tweens.To(get, set, 1f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).OnComplete(done)</c>.
/// Each returns the handle it was given, so a sequence stays a sequence. On a stale handle they do nothing.
/// A tween already inside a sequence keeps the length it had when it was added.
/// </summary>
public static class TweenSettings
{
    /// <summary>The shape of the tween's progress (<see cref="TweenManager.DefaultEase"/> unless set; a sequence's own timeline is linear).</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : struct, ITweenHandle
    {
        if (tween.Tween.Slot is { } s) s.Ease = ease;
        return tween;
    }

    /// <summary>
    /// Plays <paramref name="loops"/> passes in all (−1: forever; 0 and 1 both mean one pass), turning at each
    /// end as <paramref name="type"/> says. A yoyo loop counts each way as one pass.
    /// </summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : struct, ITweenHandle
    {
        if (tween.Tween.Slot is { } s)
        {
            s.Loops = loops < 0 ? -1 : Math.Max(loops, 1);
            s.LoopType = type;
        }
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before the first pass (not before each loop).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : struct, ITweenHandle
    {
        if (tween.Tween.Slot is { } s) s.Delay = TweenManager.Sanitize(seconds);
        return tween;
    }

    /// <summary>
    /// With <paramref name="realTime"/> true the tween runs on real time and ignores the time scale (it keeps going
    /// at time scale 0). Tweens inside a sequence follow the sequence.
    /// </summary>
    public static T SetUpdate<T>(this T tween, bool realTime) where T : struct, ITweenHandle
    {
        if (tween.Tween.Slot is { } s) s.RealTime = realTime;
        return tween;
    }

    /// <summary>The end value is an amount added to the start value (read when the tween starts).</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : struct, ITweenHandle
    {
        if (tween.Tween.Slot is { } s) s.Relative = relative;
        return tween;
    }

    /// <summary>
    /// Ties the tween to an object: <see cref="Tweens.Kill(object, bool)"/> finds it by that object, and when the
    /// object is a scene object or component the tween dies with it.
    /// </summary>
    public static T SetTarget<T>(this T tween, object? target) where T : struct, ITweenHandle
    {
        if (tween.Tween.Slot is { } s)
        {
            s.Target = target;
            s.TargetObject = target as Core.EngineObject;
        }
        return tween;
    }

    /// <summary>Runs once when the last pass ends (not when the tween is killed without completing).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : struct, ITweenHandle
    {
        if (tween.Tween.Slot is { } s) s.OnComplete = callback;
        return tween;
    }

    /// <summary>Runs after every step that moved the tween, its last one included.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : struct, ITweenHandle
    {
        if (tween.Tween.Slot is { } s) s.OnUpdate = callback;
        return tween;
    }

    /// <summary>Runs when the tween dies for any reason: completed, killed, or its target destroyed.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : struct, ITweenHandle
    {
        if (tween.Tween.Slot is { } s) s.OnKill = callback;
        return tween;
    }
}
