namespace Vantrip.Game.Runner.Player;

/// <summary>
/// The routines of one move of one girl. Moves rarely overlap, so one routine is made with her; a move started
/// while every routine of its kind still runs gets a new one, which is kept for the next time.
/// </summary>
internal sealed class StepRoutinePool<T> where T : StepRoutine, new()
{
    private readonly List<T> _routines = new(2) { new T() };

    /// <summary>A routine that is not running now.</summary>
    public T Take()
    {
        for (int i = 0; i < _routines.Count; i++)
            if (!_routines[i].Busy) return _routines[i];
        var fresh = new T();
        _routines.Add(fresh);
        return fresh;
    }

    /// <summary>Frees every routine: their owner turned off, and the scheduler dropped their runs.</summary>
    public void DropAll()
    {
        for (int i = 0; i < _routines.Count; i++) _routines[i].Drop();
    }
}
