namespace Vantrip.Engine.Tweening;

/// <summary>What a tween or sequence does at the end of each loop but the last.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value and play again.</summary>
    Restart,

    /// <summary>Play backwards to the start, then forwards again (back and forth).</summary>
    Yoyo,

    /// <summary>
    /// Carry on from where the loop ended, adding the same change again (a 0→360° spin keeps turning).
    /// Sequences treat it as <see cref="Restart"/>.
    /// </summary>
    Incremental,
}
