namespace Vantrip.Engine.Routines;

/// <summary>Waits while the condition is true; checked once per frame from the next frame on.</summary>
public sealed class WaitWhile(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => predicate();
}
