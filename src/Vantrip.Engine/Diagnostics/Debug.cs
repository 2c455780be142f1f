using System.Globalization;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Diagnostics;

/// <summary>
/// The log of the game running on this thread (<see cref="GameRuntime.Log"/>); see <see cref="GameLog"/>.
/// A message logged where no game is current (a worker thread, code run before the game starts) goes to
/// stderr instead of being lost or turning a log call into a crash.
/// </summary>
public static class Debug
{
    /// <summary>Maps to <see cref="GameLog.Enabled"/>: false drops normal messages, never warnings or errors.</summary>
    public static bool logEnabled
    {
        get => GameRuntime.CurrentOrNull?.Log.Enabled ?? true;
        set
        {
            GameLog? log = GameRuntime.CurrentOrNull?.Log;
            if (log is not null) log.Enabled = value;
        }
    }

    /// <summary>Records a developer message (dropped while <see cref="logEnabled"/> is false).</summary>
    public static void Log(object? message) => Write(LogLevel.Normal, Text(message));

    /// <summary>Records a warning; always kept.</summary>
    public static void LogWarning(object? message) => Write(LogLevel.Warning, Text(message));

    /// <summary>Records an error; always kept.</summary>
    public static void LogError(object? message) => Write(LogLevel.Error, Text(message));

    /// <summary>Records an exception with its stack at error level; always kept.</summary>
    public static void LogException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogLevel.Error, exception.ToString());
    }

    /// <summary>Logs <c>string.Format</c> of the arguments, formatted with the invariant culture.</summary>
    public static void LogFormat(string format, params object[] args) =>
        Write(LogLevel.Normal, string.Format(CultureInfo.InvariantCulture, format, args));

    /// <summary>The text a logged object becomes: its ToString, or "Null" for null.</summary>
    public static string Text(object? message) =>
        message is IFormattable f ? f.ToString(null, CultureInfo.InvariantCulture) : message?.ToString() ?? "Null";

    private static void Write(LogLevel level, string text)
    {
        GameLog? log = GameRuntime.CurrentOrNull?.Log;
        if (log is not null) log.Write(level, text);
        else Console.Error.WriteLine(GameLog.FormatLine(DateTime.UtcNow, level, text));
    }
}
