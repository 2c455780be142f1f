using System.Globalization;

namespace Vantrip.Engine.Diagnostics;

/// <summary>
/// The game's developer log. Each message becomes one line <c>2025-01-31T12:00:00.000Z [Warning] text</c>
/// (UTC time, level, message) that is written to the log file at once (so a crash loses nothing), echoed to
/// the console when asked (errors to stderr), kept among the <see cref="RecentLines"/> and announced through
/// <see cref="MessageLogged"/>. Safe to call from any thread: worker threads (the ad network) log too.
/// The file never grows past <see cref="RollOverBytes"/>: it is moved to <c>&lt;file&gt;.old</c> whenever it would,
/// during a run as well as at start. A message longer than <see cref="MaxMessageChars"/> is cut.
/// </summary>
public sealed class GameLog : IDisposable
{
    /// <summary>How many lines <see cref="RecentLines"/> keeps.</summary>
    public const int RecentCapacity = 200;

    /// <summary>A log file that would grow past this is moved to <c>&lt;file&gt;.old</c> and a new one begun.</summary>
    public const long RollOverBytes = 4 * 1024 * 1024;

    /// <summary>Characters of one message that are kept; the rest is cut with a note of how much was left off.</summary>
    public const int MaxMessageChars = 16 * 1024;

    private readonly object _gate = new();
    private readonly string[] _recent = new string[RecentCapacity];
    private int _recentNext;
    private int _recentCount;
    private RollingLogFile? _file;
    private volatile bool _enabled = true;

    /// <param name="logFilePath">File the lines are appended to (its folder is created); null for none.</param>
    /// <param name="echoToConsole">Also write each line to the console.</param>
    public GameLog(string? logFilePath, bool echoToConsole)
    {
        EchoToConsole = echoToConsole;
        if (logFilePath is null) return;
        FilePath = Path.GetFullPath(logFilePath);
        try
        {
            _file = new RollingLogFile(FilePath, RollOverBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A log that cannot be opened must not stop the game; say so where someone will see it.
            _file = null;
            Console.Error.WriteLine($"log file '{FilePath}' could not be opened: {ex.Message}");
        }
    }

    /// <summary>The log file, or null when lines are not written to a file.</summary>
    public string? FilePath { get; }

    /// <summary>True when each line is also written to the console (errors to stderr).</summary>
    public bool EchoToConsole { get; }

    /// <summary>
    /// When false, normal (developer) messages are dropped; warnings, errors and exceptions are still recorded
    /// everywhere, so nothing that went wrong is lost. True by default.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>
    /// Raised after each recorded message with its level and text (not the formatted line), on the thread
    /// that logged it.
    /// </summary>
    public event Action<LogLevel, string>? MessageLogged;

    /// <summary>A copy of the last <see cref="RecentCapacity"/> formatted lines, oldest first.</summary>
    public IReadOnlyList<string> RecentLines
    {
        get
        {
            lock (_gate)
            {
                var copy = new string[_recentCount];
                int start = (_recentNext - _recentCount + RecentCapacity) % RecentCapacity;
                for (int i = 0; i < _recentCount; i++) copy[i] = _recent[(start + i) % RecentCapacity];
                return copy;
            }
        }
    }

    /// <summary>Records a developer message; see <see cref="Write"/>.</summary>
    public void Log(string message) => Write(LogLevel.Normal, message);

    /// <summary>Records a warning; see <see cref="Write"/>.</summary>
    public void LogWarning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Records an error; see <see cref="Write"/>.</summary>
    public void LogError(string message) => Write(LogLevel.Error, message);

    /// <summary>Records the exception (type, message and stack) at error level.</summary>
    public void LogException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogLevel.Error, exception.ToString());
    }

    /// <summary>Records one message; see the type's summary for where it goes.</summary>
    public void Write(LogLevel level, string? message)
    {
        if (level == LogLevel.Normal && !_enabled) return;
        message = LogText.Bounded(message ?? "", MaxMessageChars);
        string line = FormatLine(DateTime.UtcNow, level, message);
        lock (_gate)
        {
            _recent[_recentNext] = line;
            _recentNext = (_recentNext + 1) % RecentCapacity;
            if (_recentCount < RecentCapacity) _recentCount++;
            WriteToFile(line);
            if (EchoToConsole)
            {
                if (level == LogLevel.Error) Console.Error.WriteLine(line);
                else Console.Out.WriteLine(line);
            }
        }
        MessageLogged?.Invoke(level, message);
    }

    /// <summary>
    /// Records an error that the player's side should hear of even in a normal run (a save that fails): it is
    /// logged, and also written to stderr when the log does not echo to the console already.
    /// </summary>
    public void Alert(string message)
    {
        Write(LogLevel.Error, message);
        if (!EchoToConsole) Console.Error.WriteLine(LogText.Bounded(message, MaxMessageChars));
    }

    /// <summary>The text of one log line.</summary>
    public static string FormatLine(DateTime utc, LogLevel level, string message) =>
        string.Create(CultureInfo.InvariantCulture, $"{utc:yyyy-MM-ddTHH:mm:ss.fff}Z [{level}] {message}");

    /// <summary>Closes the file. Later messages still reach the console, the recent lines and the event.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private void WriteToFile(string line)
    {
        if (_file is null) return;
        try
        {
            _file.AppendLine(line);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A full disk must not turn a log line into a crash; stop writing and say why once.
            RollingLogFile broken = _file;
            _file = null;
            broken.Dispose();
            Console.Error.WriteLine($"log file '{FilePath}' could not be written, logging to it stopped: {ex.Message}");
        }
    }
}
