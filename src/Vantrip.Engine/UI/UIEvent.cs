namespace Vantrip.Engine.UI;

/// <summary>
/// A list of callbacks that a widget calls (a button's click, for instance). Adding and removing copy the list,
/// so <see cref="Invoke"/> allocates nothing and listeners may add or remove listeners while it runs (the
/// change counts from the next call). Called on the game's thread.
/// </summary>
public sealed class UIEvent
{
    private Action[] _listeners = [];

    /// <summary>How many listeners are attached.</summary>
    public int ListenerCount => _listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Action[] next = new Action[_listeners.Length + 1];
        _listeners.CopyTo(next, 0);
        next[^1] = listener;
        _listeners = next;
    }

    /// <summary>Removes every registration of the listener (delegates compare by target and method).</summary>
    public void RemoveListener(Action listener) => _listeners = UIEventLists.Without(_listeners, listener);

    public void RemoveAllListeners() => _listeners = [];

    /// <summary>Calls the listeners in the order they were added.</summary>
    public void Invoke()
    {
        Action[] list = _listeners;
        for (int i = 0; i < list.Length; i++) list[i]();
    }
}
