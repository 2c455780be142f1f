using System.Collections;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Routines;

/// <summary>
/// Runs the step routines of one game. Routines live in pooled slots behind {index, generation} handles. A routine
/// runs at once up to its first wait when started; afterwards it is resumed at the frame point its wait names
/// (see <see cref="Wait"/>), never twice in one pass. Every routine belongs to a behaviour and stops when that
/// behaviour turns off or is destroyed. A routine that throws ends there and its error leaves the frame; a routine
/// that waited for a stopped or failed one carries on in the next frame pass.
/// </summary>
public sealed partial class RoutineScheduler
{
    private enum Kind : byte { None, NextFrame, Seconds, Realtime, Fixed, EndOfFrame, Custom, Routine }

    private struct Slot
    {
        public IEnumerator? It;
        public MonoBehaviour? Owner;
        public int Generation;
        public Kind Kind;
        public double Wake;
        public int ReadyFrame;
        public CustomYieldInstruction? Custom;
        public Coroutine WaitingOn;
        public Coroutine Waiter;
        public bool Alive;
        public int Pass;
    }

    private readonly GameRuntime _runtime;
    private Slot[] _slots = new Slot[64];
    private readonly Stack<int> _free = new();
    private readonly List<int> _active = new(64);
    private int _nextUnused;
    private bool _needsCompact;
    private int _pass;

    internal RoutineScheduler(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Routines alive now.</summary>
    public int Count { get; private set; }

    /// <summary>True while the routine behind the handle lives; false for a stale or empty handle.</summary>
    public bool IsRunning(Coroutine handle) =>
        handle.Generation != 0 && handle.Index < _nextUnused && _slots[handle.Index].Alive
        && _slots[handle.Index].Generation == handle.Generation;

    /// <summary>Starts a routine for an owner that is on; for an owner that is off, logs an error and returns an empty handle.</summary>
    public Coroutine Start(MonoBehaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!owner.IsOn)
        {
            _runtime.Log.LogError($"Coroutine couldn't be started because the game object '{owner.name}' is inactive!");
            return default;
        }
        Coroutine handle = Allocate(owner, routine);
        Resume(handle.Index);
        return handle;
    }

    /// <summary>Stops the routine at once; a stale or empty handle does nothing. A routine waiting for it carries on.</summary>
    public void Stop(Coroutine handle)
    {
        if (!IsRunning(handle)) return;
        Kill(handle.Index, releaseWaiter: true);
    }

    /// <summary>Stops the routine of an owner that runs this iterator.</summary>
    public void Stop(MonoBehaviour owner, IEnumerator routine)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            ref Slot s = ref _slots[_active[i]];
            if (s.Alive && ReferenceEquals(s.Owner, owner) && ReferenceEquals(s.It, routine))
            {
                Kill(_active[i], releaseWaiter: true);
                return;
            }
        }
    }

    /// <summary>
    /// Stops every routine of an owner (its turning off or destroy does this). A routine of another behaviour
    /// that waits for one of them carries on, as it does when that routine is stopped by its handle.
    /// </summary>
    public void StopAll(MonoBehaviour owner)
    {
        if (owner.RoutineCount == 0) return;
        // Most behaviours run one routine at a time, the one they started last: stopping it needs no search.
        int last = owner.LastRoutineSlot;
        if (last >= 0 && last < _nextUnused && _slots[last].Alive && ReferenceEquals(_slots[last].Owner, owner))
        {
            Kill(last, releaseWaiter: true);
            if (owner.RoutineCount == 0) return;
        }
        for (int i = 0; i < _active.Count && owner.RoutineCount > 0; i++)
        {
            int idx = _active[i];
            if (_slots[idx].Alive && ReferenceEquals(_slots[idx].Owner, owner)) Kill(idx, releaseWaiter: true);
        }
    }

    private Coroutine Allocate(MonoBehaviour owner, IEnumerator routine)
    {
        int idx;
        if (_free.Count > 0) idx = _free.Pop();
        else
        {
            if (_nextUnused == _slots.Length) Array.Resize(ref _slots, _slots.Length * 2);
            idx = _nextUnused++;
        }
        ref Slot s = ref _slots[idx];
        s.Generation++;
        if (s.Generation == 0) s.Generation = 1;
        s.It = routine;
        s.Owner = owner;
        s.Kind = Kind.None;
        s.Alive = true;
        s.Custom = null;
        s.WaitingOn = default;
        s.Waiter = default;
        owner.RoutineCount++;
        owner.LastRoutineSlot = idx;
        Count++;
        _active.Add(idx);
        return new Coroutine(idx, s.Generation);
    }

    private void Kill(int idx, bool releaseWaiter)
    {
        ref Slot s = ref _slots[idx];
        if (!s.Alive) return;
        Coroutine waiter = s.Waiter;
        s.Alive = false;
        s.It = null;
        s.Custom = null;
        if (s.Owner is not null) s.Owner.RoutineCount--;
        s.Owner = null;
        s.Kind = Kind.None;
        Count--;
        _needsCompact = true;
        if (releaseWaiter && IsRunning(waiter))
        {
            // The routine that waited on this one carries on in the next frame pass.
            ref Slot w = ref _slots[waiter.Index];
            w.Kind = Kind.NextFrame;
            w.ReadyFrame = _runtime.Time.frameCount;
            w.WaitingOn = default;
        }
    }

    private void Finish(int idx)
    {
        Coroutine waiter = _slots[idx].Waiter;
        Kill(idx, releaseWaiter: false);
        if (IsRunning(waiter) && _slots[waiter.Index].Kind == Kind.Routine)
        {
            _slots[waiter.Index].WaitingOn = default;
            Resume(waiter.Index);
        }
    }
}
