namespace Vantrip.Engine.Routines;

/// <summary>Waits until the condition is true; checked once per frame from the next frame on.</summary>
public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => !predicate();
}
