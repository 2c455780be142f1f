namespace Vantrip.Engine.Routines;

/// <summary>Waits for seconds of real time, whatever the time scale (also at scale 0).</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;

    /// <summary>How long the wait lasts, read when the routine yields it.</summary>
    public float seconds { get; internal set; }

    internal bool Pooled { get; set; }

    internal bool InPool { get; set; }
}
