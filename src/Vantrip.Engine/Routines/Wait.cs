using Vantrip.Engine.Core;

namespace Vantrip.Engine.Routines;

/// <summary>
/// The wait vocabulary for step routines, allocation-free: <c>yield return Wait.Seconds(0.5f)</c>.
/// Pooled waits go back to the pool as soon as the scheduler has read them, so never keep one.
/// Yielding null waits for the next frame; yielding an iterator runs it as a nested routine and waits for it;
/// yielding a <see cref="Coroutine"/> waits for that routine.
/// </summary>
public static class Wait
{
    /// <summary>Next frame, after Update.</summary>
    public static object? NextFrame => null;

    /// <summary>The next physics step, after its physics and contact calls (a shared wait).</summary>
    public static WaitForFixedUpdate FixedUpdate => WaitForFixedUpdate.Instance;

    /// <summary>This frame's end, after drawing (a shared wait).</summary>
    public static WaitForEndOfFrame EndOfFrame => WaitForEndOfFrame.Instance;

    /// <summary>Seconds of game time, from a pool.</summary>
    public static WaitForSeconds Seconds(float seconds) => GameRuntime.Current.Routines.RentSeconds(seconds);

    /// <summary>Seconds of real time, from a pool.</summary>
    public static WaitForSecondsRealtime Realtime(float seconds) => GameRuntime.Current.Routines.RentRealtime(seconds);

    /// <summary>Until the condition holds, checked once per frame after Update (a new wait: keep it for loops).</summary>
    public static WaitUntil Until(Func<bool> predicate) => new(predicate);

    /// <summary>While the condition holds, checked once per frame after Update (a new wait: keep it for loops).</summary>
    public static WaitWhile While(Func<bool> predicate) => new(predicate);
}
