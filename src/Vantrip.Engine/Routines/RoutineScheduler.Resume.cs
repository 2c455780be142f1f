/*
 * Decides when a waiting routine runs again and advances it. The three phase methods each start
 * one Pass over _active, which tests a slot's Kind against the phase; Resume then calls MoveNext,
 * and Classify turns the yielded object into the Kind, Wake and ReadyFrame that a later pass
 * reads. A routine waiting for another has Kind.Routine, which no phase matches, so Finish or Kill
 * must release it. Stopped slots stay listed in _active until Compact runs after the loop. The
 * pools of timed waits live here too, filled again by Classify.
 */
using System.Collections;

namespace Vantrip.Engine.Routines;

public sealed partial class RoutineScheduler
{
    private readonly Stack<WaitForSeconds> _secondsPool = new();
    private readonly Stack<WaitForSecondsRealtime> _realtimePool = new();

    /// <summary>
    /// Clearing InPool marks the wait as handed out, which lets Classify put it back once when it
    /// is yielded.
    /// </summary>
    internal WaitForSeconds RentSeconds(float seconds)
    {
        WaitForSeconds w = _secondsPool.Count > 0 ? _secondsPool.Pop() : new WaitForSeconds(0f) { Pooled = true };
        w.InPool = false;
        w.seconds = seconds;
        return w;
    }

    internal WaitForSecondsRealtime RentRealtime(float seconds)
    {
        WaitForSecondsRealtime w = _realtimePool.Count > 0 ? _realtimePool.Pop() : new WaitForSecondsRealtime(0f) { Pooled = true };
        w.InPool = false;
        w.seconds = seconds;
        return w;
    }

    // A pooled wait kept and yielded again must not go back twice: the pool would hand it out twice and grow.
    private void Return(WaitForSeconds w)
    {
        w.InPool = true;
        _secondsPool.Push(w);
    }

    private void Return(WaitForSecondsRealtime w)
    {
        w.InPool = true;
        _realtimePool.Push(w);
    }

    /// <summary>Resumes routines waiting for a physics step.</summary>
    internal void ResumeFixed() => Pass(Kind.Fixed);

    /// <summary>Resumes routines waiting for a frame, for seconds or for a condition (after Update).</summary>
    internal void ResumeFrame() => Pass(Kind.NextFrame);

    internal void ResumeEndOfFrame() => Pass(Kind.EndOfFrame);

    private void Pass(Kind phase)
    {
        int frame = _runtime.Time.frameCount;
        // The small margin lets a deadline count as reached when rounding leaves the clock under
        // it by up to 1e-7 s.
        double now = _runtime.Time.timeAsDouble + 1e-7;
        double real = _runtime.Time.unscaledTimeAsDouble + 1e-7;
        int pass = ++_pass;
        // Routines started during the pass are appended beyond this count, so they are not visited
        // until a later pass.
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            int idx = _active[i];
            ref Slot s = ref _slots[idx];
            // Resumed already in this pass: a routine it waited for ended earlier in the pass and woke it.
            if (!s.Alive || s.Pass == pass) continue;
            // Only the frame phase checks ReadyFrame. A wait of 0 seconds yielded in frame 10 has
            // already met its Wake, yet ReadyFrame 11 holds it until the next frame.
            bool ready = phase switch
            {
                Kind.Fixed => s.Kind == Kind.Fixed,
                Kind.EndOfFrame => s.Kind == Kind.EndOfFrame,
                _ => s.ReadyFrame <= frame && s.Kind switch
                {
                    Kind.NextFrame => true,
                    Kind.Seconds => now >= s.Wake,
                    Kind.Realtime => real >= s.Wake,
                    Kind.Custom => !s.Custom!.keepWaiting,
                    _ => false,
                },
            };
            if (ready) Resume(idx);
        }
        if (_needsCompact) Compact();
    }

    private void Resume(int idx)
    {
        // Loops only when Classify finds nothing to wait for. Slots are indexed afresh at each
        // step because MoveNext may start routines, and Allocate may then replace the _slots
        // array.
        while (true)
        {
            int generation = _slots[idx].Generation;
            IEnumerator it = _slots[idx].It!;
            _slots[idx].Kind = Kind.None;
            _slots[idx].Pass = _pass;
            bool more;
            try
            {
                more = it.MoveNext();
            }
            catch
            {
                // A routine that throws is over; whatever waited for it carries on, and the error goes on.
                if (_slots[idx].Alive && _slots[idx].Generation == generation) Kill(idx, releaseWaiter: true);
                throw;
            }
            // The routine may have stopped itself or turned its owner off while it ran.
            if (!_slots[idx].Alive || _slots[idx].Generation != generation) return;
            if (!more)
            {
                Finish(idx);
                return;
            }
            if (!Classify(idx, it.Current)) return;
        }
    }

    /// <summary>Records what the routine waits for; true when it should go on at once.</summary>
    private bool Classify(int idx, object? yielded)
    {
        var t = _runtime.Time;
        int next = t.frameCount + 1;
        switch (yielded)
        {
            case null:
                Set(idx, Kind.NextFrame, 0, next);
                return false;
            case WaitForSeconds w:
                Set(idx, Kind.Seconds, t.timeAsDouble + w.seconds, next);
                // The deadline is already copied into the slot, so the wait object can be rented
                // again at once.
                if (w.Pooled && !w.InPool) Return(w);
                return false;
            case WaitForSecondsRealtime r:
                Set(idx, Kind.Realtime, t.unscaledTimeAsDouble + r.seconds, next);
                if (r.Pooled && !r.InPool) Return(r);
                return false;
            case WaitForFixedUpdate:
                Set(idx, Kind.Fixed, 0, next);
                return false;
            case WaitForEndOfFrame:
                Set(idx, Kind.EndOfFrame, 0, t.frameCount);
                return false;
            case CustomYieldInstruction c:
                Set(idx, Kind.Custom, 0, next);
                _slots[idx].Custom = c;
                return false;
            case IEnumerator nested:
            {
                // The child gets the same owner, so StopAll on that owner ends both routines.
                Coroutine child = Allocate(_slots[idx].Owner!, nested);
                return WaitFor(idx, child, runChild: true);
            }
            case Coroutine other:
                return WaitFor(idx, other, runChild: false);
            default:
                Set(idx, Kind.NextFrame, 0, next);
                return false;
        }
    }

    private bool WaitFor(int idx, Coroutine target, bool runChild)
    {
        if (!IsRunning(target)) return true;
        var self = new Coroutine(idx, _slots[idx].Generation);
        // The link is made before the child runs, because a child that ends without waiting makes
        // Finish look for its waiter and resume the parent from there. The result is still false
        // then: true would make the caller's loop advance the parent a second time.
        _slots[idx].Kind = Kind.Routine;
        _slots[idx].WaitingOn = target;
        _slots[target.Index].Waiter = self;
        if (runChild) Resume(target.Index);
        return false;
    }

    private void Set(int idx, Kind kind, double wake, int readyFrame)
    {
        ref Slot s = ref _slots[idx];
        s.Kind = kind;
        s.Wake = wake;
        s.ReadyFrame = readyFrame;
    }

    /// <summary>
    /// Keeps live slots in their order and frees the dead ones: [3, 5, 7] with 5 dead becomes [3,
    /// 7], and 5 goes to _free. Freeing a slot earlier would let Allocate list it twice in _active.
    /// </summary>
    private void Compact()
    {
        _needsCompact = false;
        int w = 0;
        for (int r = 0; r < _active.Count; r++)
        {
            int idx = _active[r];
            if (_slots[idx].Alive) _active[w++] = idx;
            else _free.Push(idx);
        }
        _active.RemoveRange(w, _active.Count - w);
    }
}
