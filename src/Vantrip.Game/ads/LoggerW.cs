namespace Vantrip.Game.Ads;

/// <summary>
/// A logger that can be switched off: its messages reach the game log only while it is open. One instance for the
/// process, made on first use under a lock; it writes to the log of the game current on the calling thread.
/// </summary>
public sealed class LoggerW
{
    private static readonly object obj = new();
    private static LoggerW? _instance;

    /// <summary>Messages pass while true.</summary>
    public bool open = true;

    private LoggerW() { }

    public static LoggerW INSTANCE
    {
        get
        {
            if (_instance is not null) return _instance;
            lock (obj) return _instance ??= new LoggerW();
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
