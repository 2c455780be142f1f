using Vantrip.Engine.Content;
using Vantrip.Engine.Diagnostics;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Pointer;
using Vantrip.Engine.Routines;
using Vantrip.Engine.Scenes;
using Vantrip.Engine.Storage;
using Vantrip.Engine.Timing;

namespace Vantrip.Engine.Core;

/// <summary>
/// One running game: its clock, input, scenes, behaviours, routines, systems, preference store, log, random
/// source and resources. Nothing of it is static, so several games can run side by side (one per thread).
/// The static facades (<c>Time</c>, <c>Input</c>, <c>SceneManager</c>, <c>PlayerPrefs</c> ...) read the game
/// that is <see cref="Current"/> on the calling thread: set during <see cref="Tick"/>, or by <see cref="Enter"/>.
/// </summary>
public sealed partial class GameRuntime : IDisposable
{
    [ThreadStatic] private static GameRuntime? t_current;

    private readonly Dictionary<Type, EngineSystem> _systemsByType = new();

    // The systems in tick order. A system that joins gets a new array, so a hook loop already under way (a
    // contact call that makes the game's first tween) keeps walking the array it started with: no system runs
    // twice or is skipped, and the new one first runs at the next hook.
    private EngineSystem[] _systems = [];

    /// <summary>
    /// Makes a game: loads the preference store from the data folder (if any), opens the log, seeds the random
    /// source. No scene is loaded and no frame has run yet. The first game made on a thread becomes its
    /// <see cref="Current"/> game until it is disposed.
    /// </summary>
    public GameRuntime(GameRuntimeOptions? options = null)
    {
        Options = options ?? new GameRuntimeOptions();
        DataFolder = Options.DataFolder;
        Log = new GameLog(DataFolder is null ? null : Path.Combine(DataFolder, "logs", "game.log"), Options.LogToConsole);
        Prefs = new PreferenceStore(DataFolder is null ? null : Path.Combine(DataFolder, "prefs.json"), Log);
        Prefs.Load();
        Random = new RandomSource(Options.Seed);
        Input = new PointerState();
        PointerSource = Options.Pointer ?? new ManualPointer();
        Resources = new ResourceRegistry(path => Log.LogWarning($"no resource is registered at '{path}'"));
        Time = new Clock();
        Builds = new BuildScope();
        Behaviours = new BehaviourLoop();
        Destroyer = new Destroyer(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneSystem(this);
        ScreenWidth = Options.ScreenWidth;
        ScreenHeight = Options.ScreenHeight;
        t_current ??= this;
    }

    /// <summary>The game of the calling thread.</summary>
    public static GameRuntime Current =>
        t_current ?? throw new InvalidOperationException(
            "no game is running on this thread: tick a GameRuntime or call its Enter()");

    /// <summary>The game of the calling thread, or null.</summary>
    public static GameRuntime? CurrentOrNull => t_current;

    /// <summary>How this game was set up.</summary>
    public GameRuntimeOptions Options { get; }

    /// <summary>The folder of the preference store, log and saves; null for a game kept in memory (tests).</summary>
    public string? DataFolder { get; }

    /// <summary>The developer log (<c>Debug.Log</c>); safe to use from any thread.</summary>
    public GameLog Log { get; }

    /// <summary>The preference store (<c>PlayerPrefs</c>), loaded when the game was made, saved on quit.</summary>
    public PreferenceStore Prefs { get; }

    /// <summary>The seeded random numbers (<c>Random</c>); the same seed gives the same run.</summary>
    public RandomSource Random { get; }

    /// <summary>The pointer as snapshotted at the start of the current frame (<c>Input</c>).</summary>
    public PointerState Input { get; }

    /// <summary>Where the pointer comes from; read once at the start of each frame. May be swapped between frames.</summary>
    public IPointerSource PointerSource { get; set; }

    /// <summary>Sees every frame's length and pointer sample and its end (recording, replays); null for none.</summary>
    public IFrameTap? FrameTap { get; set; }

    /// <summary>The assets by resource path (<c>Resources.Load</c>).</summary>
    public ResourceRegistry Resources { get; }

    /// <summary>The clock (<c>Time</c>): advanced by <see cref="Tick"/>, never by the wall clock.</summary>
    public Clock Time { get; }

    /// <summary>The registered and loaded scenes (<c>SceneManager</c>); loads apply at the start of a frame.</summary>
    public SceneSystem Scenes { get; }

    /// <summary>The step routines of every behaviour (<c>StartCoroutine</c>).</summary>
    public RoutineScheduler Routines { get; }
    internal BuildScope Builds { get; }
    internal BehaviourLoop Behaviours { get; }
    internal Destroyer Destroyer { get; }
    internal ListPool<Component> ComponentLists { get; } = new();
    internal ListPool<Transform> TransformLists { get; } = new();
    internal ListPool<GameObject> ObjectLists { get; } = new();

    /// <summary>The frame rate the game asks for; the host paces its window by it (headless runs ignore it).</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>The drawing area in pixels (<c>Screen.width</c>); the host keeps it up to date with the window.</summary>
    public int ScreenWidth { get; set; }

    /// <summary>The drawing area in pixels (<c>Screen.height</c>).</summary>
    public int ScreenHeight { get; set; }

    /// <summary>False between <see cref="SendApplicationFocus"/>(false) and (true).</summary>
    public bool IsFocused { get; private set; } = true;

    /// <summary>True between <see cref="SendApplicationPause"/>(true) and (false).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Set by <c>Application.Quit</c>; the host stops after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to stop after the current frame (it then sends <see cref="SendApplicationQuit"/>).</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Makes this the calling thread's current game until the returned scope is disposed.</summary>
    public EnterScope Enter()
    {
        var scope = new EnterScope(t_current);
        t_current = this;
        return scope;
    }

    /// <summary>Restores the previously current game.</summary>
    public readonly struct EnterScope(GameRuntime? previous) : IDisposable
    {
        /// <summary>Makes the game that was current before <see cref="Enter"/> current again.</summary>
        public void Dispose() => t_current = previous;
    }

    private readonly Dictionary<Type, object> _state = new();

    /// <summary>
    /// The one instance of T that belongs to this game, made on first use. This is where class-wide game state
    /// lives (singleton slots, event bus maps, service slots), so games running side by side never share it.
    /// </summary>
    public T State<T>() where T : class, new()
    {
        if (_state.TryGetValue(typeof(T), out object? v)) return (T)v;
        var made = new T();
        _state.Add(typeof(T), made);
        return made;
    }

    /// <summary>Forgets this game's instance of T (the next <see cref="State{T}"/> makes a fresh one).</summary>
    public void ResetState<T>() where T : class => _state.Remove(typeof(T));

    /// <summary>The system of type T, made and attached on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out EngineSystem? s)) return (T)s;
        var made = new T { Runtime = this };
        _systemsByType.Add(typeof(T), made);
        int at = _systems.Length;
        while (at > 0 && _systems[at - 1].Order > made.Order) at--;
        var grown = new EngineSystem[_systems.Length + 1];
        Array.Copy(_systems, grown, at);
        grown[at] = made;
        Array.Copy(_systems, at, grown, at + 1, _systems.Length - at);
        _systems = grown;
        made.OnAttached();
        return made;
    }

    /// <summary>The system of type T if one is attached.</summary>
    public T? FindSystem<T>() where T : EngineSystem =>
        _systemsByType.TryGetValue(typeof(T), out EngineSystem? s) ? (T)s : null;

    /// <summary>True once <see cref="Dispose"/> has run; safe to read from any thread.</summary>
    public bool IsDisposed => Volatile.Read(ref _disposed);

    private bool _disposed;

    /// <summary>
    /// Disposes the per-game state objects that are disposable (in the order they were made), closes the log
    /// file and stops being the thread's current game. Does not save the preference store:
    /// <see cref="SendApplicationQuit"/> does.
    /// </summary>
    public void Dispose()
    {
        foreach (object state in new List<object>(_state.Values))
            if (state is IDisposable d) d.Dispose();
        Volatile.Write(ref _disposed, true);
        Log.Dispose();
        if (ReferenceEquals(t_current, this)) t_current = null;
    }
}
