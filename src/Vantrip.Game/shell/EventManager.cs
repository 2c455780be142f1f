namespace Vantrip.Game.Shell;

/// <summary>
/// The runner side's event bus, a persistent singleton. Listeners of an event are called in registration order
/// by an index walk over the live list: a listener added during a dispatch is called in that same dispatch, and
/// one removed during a dispatch shifts the later ones down, so the listener right after it is skipped once.
/// A listener that throws ends the dispatch and the error reaches the poster. Main thread only.
/// </summary>
public sealed class EventManager : Singleton<EventManager>
{
    /// <summary>The listeners of each event, in registration order.</summary>
    public Dictionary<GameEvent, List<OnEvent?>> Listeners { get; private set; } = new();

    /// <summary>Appends a listener; the same listener added twice is called twice.</summary>
    public void AddListener(GameEvent Event_Type, OnEvent Listener)
    {
        if (!Listeners.TryGetValue(Event_Type, out List<OnEvent?>? list))
        {
            list = new List<OnEvent?>();
            Listeners.Add(Event_Type, list);
        }
        list.Add(Listener);
    }

    /// <summary>Calls the event's listeners; an event nobody listens to does nothing.</summary>
    public void PostNotification(GameEvent Event_Type, Component Sender, object? Param = null)
    {
        if (!Listeners.TryGetValue(Event_Type, out List<OnEvent?>? list)) return;
        for (int i = 0; i < list.Count; i++)
        {
            OnEvent? listener = list[i];
            listener?.Invoke(Event_Type, Sender, Param);
        }
    }

    /// <summary>Removes the first registration equal to <paramref name="onEvent"/> (same target and method), if any.</summary>
    public void RemoveEvent(GameEvent Event_Type, OnEvent onEvent)
    {
        if (Listeners.TryGetValue(Event_Type, out List<OnEvent?>? list)) list.Remove(onEvent);
    }

    /// <summary>Drops every listener of the event.</summary>
    public void RemoveEvent(GameEvent Event_Type) => Listeners.Remove(Event_Type);

    /// <summary>Rebuilds the map keeping only non-empty entries, and only events that still have some.</summary>
    public void RemoveRedundancies()
    {
        var kept = new Dictionary<GameEvent, List<OnEvent?>>();
        foreach (KeyValuePair<GameEvent, List<OnEvent?>> pair in Listeners)
        {
            List<OnEvent?> list = pair.Value;
            for (int i = list.Count - 1; i >= 0; i--)
                if (list[i] is null) list.RemoveAt(i);
            if (list.Count > 0) kept.Add(pair.Key, list);
        }
        Listeners = kept;
    }

    /// <summary>Prunes after a scene load once <see cref="OnAwake"/> has subscribed it.</summary>
    public void OnLoadCallBack(Scene scene, LoadSceneMode mode) => RemoveRedundancies();

    /// <summary>Subscribes the pruning to scene loads. The game never calls it, so nothing is pruned on its own.</summary>
    public void OnAwake() => SceneManager.sceneLoaded += OnLoadCallBack;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SceneManager.sceneLoaded -= OnLoadCallBack;
    }
}
