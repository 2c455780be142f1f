namespace Vantrip.Desktop;

/// <summary>A command-line value that turned out to be unusable when the game started (a missing file, say).</summary>
public sealed class HostUsageException(string message) : Exception(message);
