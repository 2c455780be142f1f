namespace Vantrip.Engine.Tweening;

public sealed partial class TweenManager
{
    /// <summary>
    /// Kills a tween. With <paramref name="complete"/> it first jumps to its end value and runs its OnComplete
    /// (a sequence puts every tween in it on its end value without running the callbacks inside it; an endless
    /// tween goes to the end of the loop it is in). Tweens inside a sequence are controlled through the sequence.
    /// </summary>
    internal void Kill(TweenHandle handle, bool complete)
    {
        TweenSlot? s = handle.Slot;
        if (s is null || s.Parent >= 0) return;
        _depth++;
        try
        {
            if (complete) CompleteNow(s);
            if (s.Alive && s.Generation == handle.Generation) Release(handle.Index);
        }
        finally
        {
            _depth--;
            FlushFree();
        }
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return KillWhere(target, complete);
    }

    /// <summary>Kills every tween, sequence and delayed call of this game; returns how many.</summary>
    public int KillAll(bool complete = false) => KillWhere(null, complete);

    /// <summary>True while some tween with this target is alive (playing or paused).</summary>
    public bool IsTweening(object target)
    {
        for (int i = 0; i < _active.Count; i++)
            if (TopLevelAt(i, out _, out _, out TweenSlot s) && ReferenceEquals(s.Target, target)) return true;
        return false;
    }

    private int KillWhere(object? target, bool complete)
    {
        int killed = 0;
        int n = _active.Count;
        _depth++;
        try
        {
            for (int i = 0; i < n; i++)
            {
                if (!TopLevelAt(i, out int index, out int generation, out TweenSlot s)) continue;
                if (target is not null && !ReferenceEquals(s.Target, target)) continue;
                if (complete) CompleteNow(s);
                if (s.Alive && s.Generation == generation) Release(index);
                killed++;
            }
        }
        finally
        {
            _depth--;
            FlushFree();
        }
        return killed;
    }

    internal void Complete(TweenHandle handle)
    {
        TweenSlot? s = handle.Slot;
        if (s is null || s.Parent >= 0) return;
        Kill(handle, complete: true);
    }

    private void CompleteNow(TweenSlot s)
    {
        if (s.Completed) return;
        int generation = s.Generation;
        _silent++;
        try
        {
            if (s.Kind == TweenKind.Sequence) CompleteSequence(s);
            else if (s.Kind == TweenKind.Value)
            {
                if (!s.Started) Startup(s);
                ApplyAt(s, FinalLoop(s), 1f);
            }
        }
        finally
        {
            _silent--;
        }
        if (!s.Alive || s.Generation != generation) return;
        s.Completed = true;
        if (s.Kind == TweenKind.DelayedCall) Fire(s.Callback);
        if (!s.Alive || s.Generation != generation) return;
        Fire(s.OnComplete);
    }

    private void CompleteSequence(TweenSlot s)
    {
        s.Started = true;
        if (s.Loops >= 0)
        {
            GotoSequence(s, s.Delay + s.SequenceDuration * Math.Max(s.Loops, 1));
            return;
        }
        MoveContent(s, ContentAt(s, s.CurrentLoop, s.SequenceDuration));
    }

    private static int FinalLoop(TweenSlot s)
    {
        if (s.Loops >= 0) return Math.Max(s.Loops, 1) - 1;
        if (s.Duration <= 0) return 0;
        return Math.Max(0, (int)Math.Floor((s.Elapsed - s.Delay + Epsilon) / s.Duration));
    }

    internal static void Pause(TweenHandle handle)
    {
        TweenSlot? s = handle.Slot;
        if (s is not null && s.Parent < 0) s.Paused = true;
    }

    internal static void Play(TweenHandle handle)
    {
        TweenSlot? s = handle.Slot;
        if (s is not null && s.Parent < 0) s.Paused = false;
    }

    /// <summary>Back to the start value (and the start of the delay), paused.</summary>
    internal void Rewind(TweenHandle handle, bool play)
    {
        TweenSlot? s = handle.Slot;
        if (s is null || s.Parent >= 0) return;
        _depth++;
        _silent++;
        try
        {
            if (s.Started)
            {
                if (s.Kind == TweenKind.Value) ApplyAt(s, 0, 0f);
                else if (s.Kind == TweenKind.Sequence)
                {
                    MoveContent(s, 0);
                    s.CurrentLoop = 0;
                    RestartContent(s);
                }
            }
            s.Elapsed = 0;
            s.Completed = false;
            s.Paused = !play;
        }
        finally
        {
            _silent--;
            _depth--;
            FlushFree();
        }
    }
}
