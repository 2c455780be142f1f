namespace Vantrip.Engine.Routines;

/// <summary>A wait that a routine yields; it is asked once per frame, after Update, whether to keep waiting.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool keepWaiting { get; }
}
