using System.Collections;

namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// A step routine that waits some seconds of real time and then calls its action once: one object serves every
/// run (an iterator method would make a new one each time). A run started while the last one still waits
/// replaces it. Like any routine, a run stops when its owner turns off.
/// </summary>
internal sealed class RealtimeDelay(Action action) : IEnumerator
{
    private int _step;
    private float _seconds;

    private Coroutine? _handle;

    public object? Current { get; private set; }

    /// <summary>Calls the action after <paramref name="seconds"/> of real time, as a routine of <paramref name="owner"/>.</summary>
    public void Run(MonoBehaviour owner, float seconds)
    {
        if (_handle is { } running) owner.StopCoroutine(running);
        _handle = owner.StartCoroutine(Begin(seconds));
    }

    private RealtimeDelay Begin(float seconds)
    {
        _seconds = seconds;
        _step = 0;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        if (_step == 0)
        {
            _step = 1;
            Current = Wait.Realtime(_seconds);
            return true;
        }
        Current = null;
        if (_step != 1) return false;
        _step = 2;
        _handle = null;
        action();
        return false;
    }

    public void Reset() => Begin(_seconds);
}
