using System.Collections;

namespace Vantrip.Game.Runner.Player;

/// <summary>A routine that is over before it starts: for a move that has nothing to do this time.</summary>
internal sealed class EndedRoutine : IEnumerator
{
    /// <summary>The one instance; it keeps no state.</summary>
    public static readonly EndedRoutine Instance = new();

    private EndedRoutine()
    {
    }

    public object? Current => null;

    public bool MoveNext() => false;

    public void Reset()
    {
    }
}
