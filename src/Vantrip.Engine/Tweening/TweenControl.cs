namespace Vantrip.Engine.Tweening;

/// <summary>
/// Control of a running tween or sequence through its handle. Every call is safe on a stale or default handle
/// (it does nothing) and on a tween inside a sequence (it does nothing: control the sequence).
/// </summary>
public static class TweenControl
{
    /// <summary>
    /// Kills the tween at once. With <paramref name="complete"/> it first lands on its end value and runs its
    /// OnComplete; a sequence puts its tweens on their end values without running the callbacks inside it.
    /// </summary>
    public static void Kill<T>(this T tween, bool complete = false) where T : struct, ITweenHandle
    {
        TweenHandle h = tween.Tween;
        h.Manager?.Kill(h, complete);
    }

    /// <summary>Lands on the end value, runs OnComplete and ends the tween (same as Kill with complete).</summary>
    public static void Complete<T>(this T tween) where T : struct, ITweenHandle
    {
        TweenHandle h = tween.Tween;
        h.Manager?.Complete(h);
    }

    /// <summary>Stops the tween where it stands until <see cref="Play{T}"/>.</summary>
    public static T Pause<T>(this T tween) where T : struct, ITweenHandle
    {
        TweenManager.Pause(tween.Tween);
        return tween;
    }

    /// <summary>Lets a paused tween move on again from where it stood, from the next frame.</summary>
    public static T Play<T>(this T tween) where T : struct, ITweenHandle
    {
        TweenManager.Play(tween.Tween);
        return tween;
    }

    /// <summary>Puts the tween back on its start value and the start of its delay, paused.</summary>
    public static void Rewind<T>(this T tween) where T : struct, ITweenHandle
    {
        TweenHandle h = tween.Tween;
        h.Manager?.Rewind(h, play: false);
    }

    /// <summary>Puts the tween back on its start value and plays it again from the start of its delay.</summary>
    public static void Restart<T>(this T tween) where T : struct, ITweenHandle
    {
        TweenHandle h = tween.Tween;
        h.Manager?.Rewind(h, play: true);
    }

    /// <summary>True until the tween completes or is killed (paused tweens are active).</summary>
    public static bool IsActive<T>(this T tween) where T : struct, ITweenHandle => tween.Tween.Slot is not null;

    /// <summary>True while the tween is active and not paused.</summary>
    public static bool IsPlaying<T>(this T tween) where T : struct, ITweenHandle =>
        tween.Tween.Slot is { Paused: false };

    /// <summary>Seconds the tween has run, its delay included; 0 for a dead handle.</summary>
    public static float Elapsed<T>(this T tween) where T : struct, ITweenHandle =>
        tween.Tween.Slot is { } s ? (float)s.Elapsed : 0f;
}
