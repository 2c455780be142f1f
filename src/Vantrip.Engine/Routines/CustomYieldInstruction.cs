namespace Vantrip.Engine.Routines;

/// <summary>A wait that a routine yields; it is asked once per frame, after Update, whether to keep waiting.</summary>
public abstract class CustomYieldInstruction
{
    /// <summary>Asked once per frame, after Update, from the frame after the yield on; false lets the routine go on.</summary>
    public abstract bool keepWaiting { get; }
}
