namespace Vantrip.Engine.Routines;

/// <summary>
/// Handle of a running step routine: a slot index and the slot's generation, so a handle kept after its routine
/// ended (and the slot was reused) stops nothing. The default handle refers to no routine.
/// </summary>
public readonly record struct Coroutine(int Index, int Generation)
{
    /// <summary>True for the default handle (a routine that could not start).</summary>
    public bool IsEmpty => Generation == 0;
}
