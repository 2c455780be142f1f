namespace Vantrip.Engine.Tweening;

public sealed partial class TweenManager
{
    /// <summary>
    /// Puts a tween (or sequence) on a sequence's timeline at <paramref name="start"/>; null means at its end.
    /// The child stops being run on its own: the sequence moves it from then on.
    /// </summary>
    internal void AddChild(TweenSlot sequence, int sequenceIndex, TweenHandle child, double? start, bool join)
    {
        if (!ReferenceEquals(child.Manager, this))
            throw new InvalidOperationException("a sequence can only hold tweens of its own game");
        TweenSlot c = child.Slot ?? throw new InvalidOperationException("the tween added to a sequence is no longer alive");
        if (c.Parent >= 0) throw new InvalidOperationException("the tween is already in a sequence");
        if (c.Started) throw new InvalidOperationException("a tween that has started cannot join a sequence");
        for (TweenSlot? up = sequence; up is not null; up = up.Parent >= 0 ? _slots[up.Parent] : null)
            if (ReferenceEquals(up, c)) throw new InvalidOperationException("a sequence cannot hold itself");
        c.Parent = sequenceIndex;
        c.Paused = false;
        _needsCompact = true;
        FlushFree();
        double at = join ? sequence.LastInsertTime : start ?? sequence.SequenceDuration;
        if (at < 0) at = 0;
        double span = c.Span;
        InsertItem(sequence, new SequenceItem { Child = child.Index, Start = at, Span = span });
        sequence.LastInsertTime = at;
        sequence.SequenceDuration = Math.Max(sequence.SequenceDuration, at + span);
    }

    internal void AddCallback(TweenSlot sequence, Action callback, double? at)
    {
        ArgumentNullException.ThrowIfNull(callback);
        double time = Math.Max(0, at ?? sequence.SequenceDuration);
        InsertItem(sequence, new SequenceItem { Child = -1, Start = time, Callback = callback });
        if (at is null) sequence.LastInsertTime = time;
        sequence.SequenceDuration = Math.Max(sequence.SequenceDuration, time);
    }

    internal static void AddInterval(TweenSlot sequence, double seconds, bool prepend)
    {
        if (!(seconds > 0)) return;
        if (prepend)
        {
            for (int i = 0; i < sequence.ItemCount; i++) sequence.Items[i].Start += seconds;
            sequence.LastInsertTime += seconds;
        }
        else sequence.LastInsertTime = sequence.SequenceDuration;
        sequence.SequenceDuration += seconds;
    }

    /// <summary>Keeps the timeline sorted by start time; entries with the same start keep the order they came in.</summary>
    private static void InsertItem(TweenSlot s, SequenceItem item)
    {
        if (s.ItemCount == s.Items.Length) Array.Resize(ref s.Items, Math.Max(4, s.Items.Length * 2));
        int at = s.ItemCount;
        while (at > 0 && s.Items[at - 1].Start > item.Start)
        {
            s.Items[at] = s.Items[at - 1];
            at--;
        }
        s.Items[at] = item;
        s.ItemCount++;
    }

    /// <summary>Puts a sequence at <paramref name="time"/> seconds from its creation (delay included).</summary>
    private void GotoSequence(TweenSlot s, double time)
    {
        int generation = s.Generation;
        s.Elapsed = time;
        double d = s.SequenceDuration;
        if (time + Epsilon < s.Delay)
        {
            if (s.Started)
            {
                s.CurrentLoop = 0;
                MoveContent(s, 0);
            }
            s.Completed = false;
            return;
        }
        s.Started = true;
        double local = time - s.Delay;
        int loops = Math.Max(s.Loops, 1);
        bool finite = s.Loops >= 0 || d <= 0;
        int targetLoop;
        double pos;
        bool end = false;
        if (d <= 0 || (finite && local + Epsilon >= d * loops))
        {
            targetLoop = loops - 1;
            pos = d;
            end = true;
        }
        else
        {
            targetLoop = (int)Math.Floor((local + Epsilon) / d);
            pos = Math.Clamp(local - targetLoop * d, 0, d);
        }

        if (targetLoop < s.CurrentLoop) s.CurrentLoop = targetLoop;
        while (s.CurrentLoop < targetLoop)
        {
            MoveContent(s, ContentAt(s, s.CurrentLoop, d));
            if (!s.Alive || s.Generation != generation) return;
            s.CurrentLoop++;
            if (s.LoopType != LoopType.Yoyo) RestartContent(s);
            // Many loops in one frame (a very short sequence): skip to the last two, keeping the direction.
            int skip = (targetLoop - s.CurrentLoop - 1) & ~1;
            if (skip > 0) s.CurrentLoop += skip;
        }
        MoveContent(s, ContentAt(s, targetLoop, pos));
        if (!s.Alive || s.Generation != generation) return;
        bool first = end && !s.Completed;
        s.Completed = end;
        Fire(s.OnUpdate);
        if (first) Fire(s.OnComplete);
    }

    /// <summary>Where on its timeline a sequence's content stands in a loop, after the sequence's ease and yoyo.</summary>
    private static double ContentAt(TweenSlot s, int loop, double pos)
    {
        double d = s.SequenceDuration;
        if (d <= 0) return 0;
        float x = (float)(pos / d);
        if (s.LoopType == LoopType.Yoyo && (loop & 1) == 1) x = 1f - x;
        return d * Easing.Evaluate(s.Ease, x);
    }

    /// <summary>
    /// Moves the timeline from where it stands to <paramref name="to"/>. Going forwards, entries are visited in
    /// start order: callbacks passed run, tweens begun are moved (a tween passed over entirely lands on its end);
    /// entries not yet reached are left alone so they read their start values only when they begin. Going
    /// backwards (yoyo), entries are visited in reverse and callbacks passed run again.
    /// </summary>
    private void MoveContent(TweenSlot s, double to)
    {
        int generation = s.Generation;
        double from = s.ContentPosition;
        s.ContentPosition = to;
        if (to >= from)
        {
            for (int i = 0; i < s.ItemCount; i++)
            {
                SequenceItem item = s.Items[i];
                if (to + Epsilon < item.Start) break;
                if (item.Child < 0)
                {
                    if (item.Fired) continue;
                    s.Items[i].Fired = true;
                    Fire(item.Callback);
                }
                else
                {
                    TweenSlot c = _slots[item.Child];
                    double local = Math.Clamp(to - item.Start, 0, item.Span);
                    if (c.Completed && local + Epsilon >= item.Span) continue;
                    if (c.TargetObject is { IsDestroyed: true }) continue;
                    Goto(c, local);
                }
                if (!s.Alive || s.Generation != generation) return;
            }
            return;
        }
        for (int i = s.ItemCount - 1; i >= 0; i--)
        {
            SequenceItem item = s.Items[i];
            if (item.Child < 0)
            {
                if (!item.Fired || to + Epsilon >= item.Start) continue;
                s.Items[i].Fired = false;
                Fire(item.Callback);
            }
            else
            {
                TweenSlot c = _slots[item.Child];
                if (!c.Started) continue;
                double local = Math.Clamp(to - item.Start, 0, item.Span);
                if (c.Elapsed <= local) continue;
                if (c.TargetObject is { IsDestroyed: true }) continue;
                Goto(c, local);
            }
            if (!s.Alive || s.Generation != generation) return;
        }
    }

    /// <summary>Arms a sequence's entries for a new pass; nested tweens keep the start values they read.</summary>
    private void RestartContent(TweenSlot s)
    {
        s.ContentPosition = 0;
        for (int i = 0; i < s.ItemCount; i++)
        {
            s.Items[i].Fired = false;
            int child = s.Items[i].Child;
            if (child < 0) continue;
            TweenSlot c = _slots[child];
            c.Elapsed = 0;
            c.Completed = false;
            if (c.Kind == TweenKind.Sequence)
            {
                c.CurrentLoop = 0;
                RestartContent(c);
            }
        }
    }
}
