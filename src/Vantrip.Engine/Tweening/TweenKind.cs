namespace Vantrip.Engine.Tweening;

/// <summary>What a pooled slot runs.</summary>
internal enum TweenKind : byte
{
    /// <summary>A value moving from a start to an end.</summary>
    Value,

    /// <summary>A timeline of tweens, intervals and callbacks.</summary>
    Sequence,

    /// <summary>Nothing moves; a callback runs when the time is up.</summary>
    DelayedCall,
}
