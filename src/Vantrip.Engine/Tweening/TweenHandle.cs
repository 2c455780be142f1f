namespace Vantrip.Engine.Tweening;

/// <summary>
/// A handle on one pooled tween: its slot and the slot's generation. Once the tween has finished or been killed
/// its slot is reused under a new generation, so an old handle does nothing and reads as not active. The
/// default handle is never active.
/// </summary>
public readonly struct TweenHandle : ITweenHandle, IEquatable<TweenHandle>
{
    internal TweenHandle(TweenManager manager, int index, int generation)
    {
        Manager = manager;
        Index = index;
        Generation = generation;
    }

    internal TweenManager? Manager { get; }
    internal int Index { get; }
    internal int Generation { get; }

    TweenHandle ITweenHandle.Tween => this;

    /// <summary>The slot if this handle still names a live tween.</summary>
    internal TweenSlot? Slot => Manager?.Resolve(Index, Generation);

    /// <summary>True for handles on the same tween of the same manager (same slot, same generation).</summary>
    public bool Equals(TweenHandle other) =>
        ReferenceEquals(Manager, other.Manager) && Index == other.Index && Generation == other.Generation;

    public override bool Equals(object? obj) => obj is TweenHandle h && Equals(h);

    public override int GetHashCode() => HashCode.Combine(Index, Generation);

    /// <inheritdoc cref="Equals(TweenHandle)"/>
    public static bool operator ==(TweenHandle a, TweenHandle b) => a.Equals(b);

    /// <summary>The opposite of <c>==</c>.</summary>
    public static bool operator !=(TweenHandle a, TweenHandle b) => !a.Equals(b);
}
