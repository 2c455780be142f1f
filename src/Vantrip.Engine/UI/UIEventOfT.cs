namespace Vantrip.Engine.UI;

/// <summary>A <see cref="UIEvent"/> whose callbacks take a value (a slider's value, an input field's text).</summary>
public sealed class UIEvent<T>
{
    private Action<T>[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Action<T>[] next = new Action<T>[_listeners.Length + 1];
        _listeners.CopyTo(next, 0);
        next[^1] = listener;
        _listeners = next;
    }

    public void RemoveListener(Action<T> listener) => _listeners = UIEventLists.Without(_listeners, listener);

    public void RemoveAllListeners() => _listeners = [];

    /// <summary>Calls the listeners in the order they were added; allocates nothing.</summary>
    public void Invoke(T value)
    {
        Action<T>[] list = _listeners;
        for (int i = 0; i < list.Length; i++) list[i](value);
    }
}
