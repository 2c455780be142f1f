using System.Runtime.ExceptionServices;
using Vantrip.Engine.Core;

namespace Vantrip.Desktop;

/// <summary>
/// Makes and installs the game on a thread of its own, so that work runs while the window opens (the window
/// loop takes the game with <see cref="Wait"/> once its window is up; the install given may go as far as updating
/// the first frame, which the loop then draws). Nothing else touches the game until
/// then, and the thread is gone afterwards, so the game is only ever used by one thread at a time.
/// </summary>
internal sealed class GameStart
{
    private readonly Thread _thread;
    private readonly GameRuntimeOptions _options;
    private readonly Action<GameRuntime> _install;
    private GameRuntime? _runtime;
    private ExceptionDispatchInfo? _failure;

    private GameStart(GameRuntimeOptions options, Action<GameRuntime> install)
    {
        _options = options;
        _install = install;
        _thread = new Thread(Work) { Name = "Game start", IsBackground = true };
    }

    /// <summary>Starts making the game with <paramref name="options"/> and running <paramref name="install"/> on it (inside its scope).</summary>
    public static GameStart Begin(GameRuntimeOptions options, Action<GameRuntime> install)
    {
        var start = new GameStart(options, install);
        start._thread.Start();
        return start;
    }

    /// <summary>The installed game, once the thread is done; what went wrong there is thrown here, as it was thrown.</summary>
    public GameRuntime Wait()
    {
        _thread.Join();
        _failure?.Throw();
        return _runtime!;
    }

    /// <summary>
    /// Waits for the thread and gives the game it made, whatever became of its install, or null when even making
    /// it failed: to log an error with and to dispose.
    /// </summary>
    public GameRuntime? Settle()
    {
        _thread.Join();
        return _runtime;
    }

    private void Work()
    {
        try
        {
            _runtime = new GameRuntime(_options);
            StartupTrace.Mark("runtime");
            using GameRuntime.EnterScope scope = _runtime.Enter();
            _install(_runtime);
            StartupTrace.Mark("installed");
        }
        catch (Exception ex)
        {
            _failure = ExceptionDispatchInfo.Capture(ex);
        }
    }
}
