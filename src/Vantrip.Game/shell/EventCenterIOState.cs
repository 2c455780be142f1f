namespace Vantrip.Game.Shell;

/// <summary>The maps of <see cref="EventCenterIO"/> for one running game (kept in its state).</summary>
public sealed class EventCenterIOState
{
    /// <summary>Each event's listeners joined into one callable; made on the first registration.</summary>
    public Dictionary<GameEventType, Delegate?>? _eventDictionary;

    /// <summary>Which events are being broadcast right now; made on the first broadcast.</summary>
    public Dictionary<GameEventType, bool>? _eventBusy;
}
