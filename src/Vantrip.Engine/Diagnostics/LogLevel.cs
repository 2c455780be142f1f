namespace Vantrip.Engine.Diagnostics;

/// <summary>How serious a log message is.</summary>
public enum LogLevel
{
    /// <summary>A developer message.</summary>
    Normal,

    /// <summary>Something unexpected that the game carries on from.</summary>
    Warning,

    /// <summary>A failure or an exception; always recorded, even while the log is disabled.</summary>
    Error,
}
