namespace Vantrip.Game.Shell;

/// <summary>
/// A runner-bus listener: the event, the component that posted it and its value — null, a boxed float or a
/// boxed int, depending on the event.
/// </summary>
public delegate void OnEvent(GameEvent Event_Type, Component Sender, object? Param = null);
