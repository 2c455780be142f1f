namespace Vantrip.Game.Shell;

/// <summary>
/// The gym side's event bus. Listeners are joined per event in registration order and stay until they are removed. A broadcast of an event from inside one of its own listeners is dropped with
/// the log line "Event {name} busy!". The busy mark is cleared on every way out of a broadcast, a listener that
/// throws included, so one failing listener never leaves its event refused for good; the error still reaches
/// the broadcaster. The maps belong to the running game (<see cref="GameRuntime.State{T}"/>). Main thread only.
/// </summary>
public static class EventCenterIO
{
    private static EventCenterIOState S => GameRuntime.Current.State<EventCenterIOState>();

    public static void AddEventListener(GameEventType eventType, Callback callback) => Join(eventType, callback);

    public static void AddEventListener<T>(GameEventType eventType, Callback<T> callback) => Join(eventType, callback);

    public static void AddEventListener<T1, T2>(GameEventType eventType, Callback<T1, T2> callback) =>
        Join(eventType, callback);

    /// <summary>
    /// Takes the last registration of <paramref name="callback"/> off the event. Short-lived listeners (customers,
    /// panels) call it when they are destroyed, so no handler runs on a destroyed object. Safe during a broadcast:
    /// the broadcast in progress still calls the listeners it started with.
    /// </summary>
    public static void RemoveListener(GameEventType eventType, Callback callback) => Leave(eventType, callback);

    /// <inheritdoc cref="RemoveListener(GameEventType, Callback)"/>
    public static void RemoveListener<T>(GameEventType eventType, Callback<T> callback) => Leave(eventType, callback);

    /// <summary>Calls the event's listeners once, unless the event is being broadcast already.</summary>
    public static void Broadcast(GameEventType eventType)
    {
        EventCenterIOState s = S;
        if (!Enter(s, eventType)) return;
        try
        {
            if (s._eventDictionary!.TryGetValue(eventType, out Delegate? d) && d is Callback callback) callback();
        }
        finally
        {
            s._eventBusy![eventType] = false;
        }
    }

    /// <summary>Calls the event's one-value listeners once with <paramref name="arg"/>, guarded as <see cref="Broadcast(GameEventType)"/>.</summary>
    public static void Broadcast<T>(GameEventType eventType, T arg)
    {
        EventCenterIOState s = S;
        if (!Enter(s, eventType)) return;
        try
        {
            if (s._eventDictionary!.TryGetValue(eventType, out Delegate? d) && d is Callback<T> callback) callback(arg);
        }
        finally
        {
            s._eventBusy![eventType] = false;
        }
    }

    public static void TriggerEvent(GameEventType eventType) => Broadcast(eventType);

    public static void TriggerEvent<T>(GameEventType eventType, T arg) => Broadcast(eventType, arg);

    /// <summary>Forgets every listener.</summary>
    public static void Clear()
    {
        Debug.Log("Clear");
        S._eventDictionary?.Clear();
    }

    private static void Join(GameEventType eventType, Delegate callback)
    {
        EventCenterIOState s = S;
        s._eventDictionary ??= new Dictionary<GameEventType, Delegate?>();
        s._eventDictionary.TryAdd(eventType, null);
        Delegate? current = s._eventDictionary[eventType];
        if (current is not null && current.GetType() != callback.GetType())
            throw new InvalidOperationException(
                $"listener of kind {callback.GetType().Name} cannot join event {eventType}, whose listeners are of kind {current.GetType().Name}");
        s._eventDictionary[eventType] = Delegate.Combine(current, callback);
    }

    private static void Leave(GameEventType eventType, Delegate callback)
    {
        Dictionary<GameEventType, Delegate?>? map = GameRuntime.CurrentOrNull?.State<EventCenterIOState>()._eventDictionary;
        if (map is null || !map.TryGetValue(eventType, out Delegate? current) || current is null) return;
        map[eventType] = Delegate.Remove(current, callback);
    }

    /// <summary>Marks the event busy; false when the broadcast must not run.</summary>
    private static bool Enter(EventCenterIOState s, GameEventType eventType)
    {
        s._eventBusy ??= new Dictionary<GameEventType, bool>();
        if (s._eventDictionary is null) return false;
        if (s._eventBusy.TryGetValue(eventType, out bool busy) && busy)
        {
            Debug.Log($"Event {eventType} busy!");
            return false;
        }
        s._eventBusy[eventType] = true;
        return true;
    }
}
