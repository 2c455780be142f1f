namespace Vantrip.Game.Ads;

/// <summary>
/// A logger that can be switched off: its messages reach the game log only while it is open. One instance for each
/// running game (kept in its state), made on first use under a lock; it writes to that game's log.
/// </summary>
public sealed class LoggerW
{
    /// <summary>Messages pass while true.</summary>
    public bool open = true;

    private LoggerW() { }

    /// <summary>The running game's logger, made on first use.</summary>
    public static LoggerW INSTANCE
    {
        get
        {
            LoggerWSlot slot = GameRuntime.Current.State<LoggerWSlot>();
            if (slot._instance is not null) return slot._instance;
            lock (slot.obj) return slot._instance ??= new LoggerW();
        }
    }

    public void DebugLog(object? message)
    {
        if (open) Debug.Log(message);
    }

    public void CloseLogger() => open = false;

    public void OpenLogger() => open = true;

    public static void Log(object? message) => INSTANCE.DebugLog(message);

    public static void Close() => INSTANCE.CloseLogger();

    public static void Open() => INSTANCE.OpenLogger();
}
