namespace Vantrip.Engine.Tweening;

/// <summary>
/// A handle on a sequence: a timeline of tweens, nested sequences, intervals and callbacks that plays as one
/// tween. <see cref="Append{T}"/> puts an entry at the current end; <see cref="Join{T}"/> at the same start as
/// the last entry added by Append, Join, Insert, an interval or a callback; <see cref="Insert{T}"/> at a time.
/// Tweens added must not have moved yet (add them in the frame they are made) and are then run only by the
/// sequence: controlling them through their own handles does nothing. Their delays and loops count as part of
/// their length (an endless tween counts one loop), so set them before adding. Each nested tween reads its
/// start value when the timeline reaches it, so a move appended after another starts where the first ended.
/// When a stale handle is used, every call does nothing.
/// </summary>
public readonly struct TweenSequence : ITweenHandle, IEquatable<TweenSequence>
{
    private readonly TweenHandle _handle;

    internal TweenSequence(TweenHandle handle) => _handle = handle;

    /// <summary>The plain handle of the sequence (for control calls).</summary>
    public TweenHandle Tween => _handle;

    /// <summary>The length of one pass in seconds (delay and loops not included).</summary>
    public float Duration => _handle.Slot is { } s ? (float)s.SequenceDuration : 0f;

    /// <summary>Adds a tween or sequence at the current end of the timeline.</summary>
    public TweenSequence Append<T>(T tween) where T : struct, ITweenHandle => Add(tween.Tween, null, false);

    /// <summary>Adds a tween or sequence at the start of the entry added last.</summary>
    public TweenSequence Join<T>(T tween) where T : struct, ITweenHandle => Add(tween.Tween, null, true);

    /// <summary>Adds a tween or sequence at <paramref name="atTime"/> seconds into the timeline.</summary>
    public TweenSequence Insert<T>(float atTime, T tween) where T : struct, ITweenHandle =>
        Add(tween.Tween, Math.Max(0f, atTime), false);

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        if (_handle.Slot is { } s) TweenManager.AddInterval(s, TweenManager.Sanitize(seconds), prepend: false);
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the start, moving every entry later.</summary>
    public TweenSequence PrependInterval(float seconds)
    {
        if (_handle.Slot is { } s) TweenManager.AddInterval(s, TweenManager.Sanitize(seconds), prepend: true);
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public TweenSequence AppendCallback(Action callback)
    {
        if (_handle.Slot is { } s) _handle.Manager!.AddCallback(s, callback, null);
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the timeline reaches <paramref name="atTime"/>.</summary>
    public TweenSequence InsertCallback(float atTime, Action callback)
    {
        if (_handle.Slot is { } s) _handle.Manager!.AddCallback(s, callback, Math.Max(0f, atTime));
        return this;
    }

    private TweenSequence Add(TweenHandle child, double? at, bool join)
    {
        if (_handle.Slot is { } s) _handle.Manager!.AddChild(s, _handle.Index, child, at, join);
        return this;
    }

    /// <summary>True for handles on the same sequence.</summary>
    public bool Equals(TweenSequence other) => _handle.Equals(other._handle);

    public override bool Equals(object? obj) => obj is TweenSequence s && Equals(s);

    public override int GetHashCode() => _handle.GetHashCode();

    /// <inheritdoc cref="Equals(TweenSequence)"/>
    public static bool operator ==(TweenSequence a, TweenSequence b) => a.Equals(b);

    /// <summary>The opposite of <c>==</c>.</summary>
    public static bool operator !=(TweenSequence a, TweenSequence b) => !a.Equals(b);
}
