using System.Collections;

namespace Vantrip.Game.Runner.Player;

/// <summary>
/// A step routine written out as a class, so that one object serves every run of its move. A C# iterator makes a
/// new object each time it is called, and the girl starts her moves all through a level; these are kept from the
/// moment she is built and run again and again. A subclass readies a run in its own <c>Begin</c> (arguments go
/// into its fields, then <see cref="Ready"/>), hands itself to <c>StartCoroutine</c>, and walks through its steps
/// in <see cref="Step"/>, yielding the same waits an iterator would (<see cref="Yield"/>).
/// </summary>
internal abstract class StepRoutine : IEnumerator
{
    private object? _current;

    /// <summary>Where the run is: the step that the next <see cref="MoveNext"/> takes.</summary>
    protected int step;

    /// <summary>True from <see cref="Ready"/> until the run's last step, or until its owner turned off.</summary>
    public bool Busy { get; private set; }

    /// <summary>What the run waits for now (null: the next frame).</summary>
    public object? Current => _current;

    /// <summary>Takes the next step; false once the run is over.</summary>
    public bool MoveNext()
    {
        bool more = false;
        try
        {
            more = Step();
        }
        finally
        {
            if (!more) Drop();
        }
        return more;
    }

    /// <summary>A run cannot be rewound; ready a new one instead.</summary>
    public void Reset() => throw new NotSupportedException("ready a new run with Begin");

    /// <summary>Forgets the run: its owner turned off, so the scheduler has dropped it and this object is free.</summary>
    public void Drop()
    {
        Busy = false;
        _current = null;
    }

    /// <summary>Starts a new run at its first step.</summary>
    protected void Ready()
    {
        step = 0;
        _current = null;
        Busy = true;
    }

    /// <summary>Waits for <paramref name="wait"/>, then goes on at step <paramref name="next"/>; returns true.</summary>
    protected bool Yield(object? wait, int next)
    {
        _current = wait;
        step = next;
        return true;
    }

    /// <summary>Runs from the current step to the next wait (returning true) or to the end (false).</summary>
    protected abstract bool Step();
}
