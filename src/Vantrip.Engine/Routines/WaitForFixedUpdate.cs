namespace Vantrip.Engine.Routines;

/// <summary>Waits for the next physics step; resumes after that step's physics and contact calls.</summary>
public sealed class WaitForFixedUpdate
{
    /// <summary>A shared instance; the wait holds no state.</summary>
    public static readonly WaitForFixedUpdate Instance = new();
}
