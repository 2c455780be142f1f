namespace Vantrip.Game.Ads;

/// <summary>
/// The class-wide slot of <see cref="LoggerW"/> inside one running game. It lives in
/// <see cref="GameRuntime.State{T}"/>, so closing the logger in one game leaves a game beside it logging.
/// </summary>
public sealed class LoggerWSlot
{
    /// <summary>Guards making the instance.</summary>
    public readonly object obj = new();

    /// <summary>The shared instance, made on first use.</summary>
    public LoggerW? _instance;
}
