namespace Vantrip.Engine.Tweening;

/// <summary>One entry of a sequence's timeline: a nested tween (or sequence) or a callback at a time.</summary>
internal struct SequenceItem
{
    /// <summary>Slot index of the nested tween, or −1 for a callback.</summary>
    public int Child;

    /// <summary>Where on the sequence's timeline the entry begins.</summary>
    public double Start;

    /// <summary>How long the nested tween runs, its delay and loops included (0 for a callback).</summary>
    public double Span;

    public Action? Callback;

    /// <summary>A callback has run in the current pass.</summary>
    public bool Fired;
}
