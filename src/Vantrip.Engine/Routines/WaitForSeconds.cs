namespace Vantrip.Engine.Routines;

/// <summary>
/// Waits for seconds of game time (stretched by the time scale; forever at scale 0). The routine resumes in the
/// first frame, after Update, whose game time has reached the deadline. One instance may be yielded many times;
/// <see cref="Wait.Seconds"/> hands out pooled ones for hot paths.
/// </summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => this.seconds = seconds;

    /// <summary>How long the wait lasts, read when the routine yields it.</summary>
    public float seconds { get; internal set; }

    internal bool Pooled { get; set; }

    internal bool InPool { get; set; }
}
