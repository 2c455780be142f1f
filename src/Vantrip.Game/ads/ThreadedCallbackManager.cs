using System.Runtime.CompilerServices;

namespace Vantrip.Game.Ads;

/// <summary>
/// The one hand-over point from other threads to the game: <see cref="AddCallback(Action)"/> may be called from any
/// thread, one the game has never seen included (an ad SDK calls back on threads of its own), and only queues the
/// callback under one lock; once per frame, in its
/// Update, the manager moves the queue out under the lock and runs the callbacks in the order added, on the main
/// thread, outside the lock. A callback queued by a running callback waits for the next frame. A callback that
/// throws is logged and the rest of its batch still runs.
/// </summary>
public sealed class ThreadedCallbackManager : MonoBehaviour
{
    private sealed class Shared
    {
        public ThreadedCallbackManager? instance;
        public readonly object lockObject = new();
        public readonly List<Action> callbackQueue = new();
        public readonly List<Action> executedCallbacks = new();
    }

    // Keyed by the running game (not a thread-static slot) so a worker thread reaches the same queue safely.
    private static readonly ConditionalWeakTable<GameRuntime, Shared> s_shared = new();

    private static Shared For(GameRuntime game) => s_shared.GetValue(game, static _ => new Shared());

    /// <summary>The registered manager of the running game, or null.</summary>
    public static ThreadedCallbackManager? instance => For(GameRuntime.Current).instance;

    /// <summary>
    /// Queues a callback for the main thread's next drain. Safe on any thread: on one where a game is current it
    /// goes to that game's queue; on a thread of no game (an SDK's own) to the queue of the one game whose manager
    /// is up.
    /// </summary>
    /// <exception cref="InvalidOperationException">A thread of no game called while no game, or several, have a manager up.</exception>
    public static void AddCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Enqueue(GameRuntime.CurrentOrNull is { } game ? For(game) : OnlyManagedGame(), callback);
    }

    /// <summary>Queues a callback for <paramref name="game"/>'s next drain; safe on any thread.</summary>
    public static void AddCallback(GameRuntime game, Action callback)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(callback);
        Enqueue(For(game), callback);
    }

    private static void Enqueue(Shared s, Action callback)
    {
        lock (s.lockObject) s.callbackQueue.Add(callback);
    }

    // The table is safe to walk from any thread; a game that has ended or whose manager is gone takes no callbacks
    // this way.
    private static Shared OnlyManagedGame()
    {
        Shared? found = null;
        foreach (KeyValuePair<GameRuntime, Shared> pair in s_shared)
        {
            if (pair.Key.IsDisposed || Volatile.Read(ref pair.Value.instance) is null) continue;
            if (found is not null)
                throw new InvalidOperationException("AddCallback on a thread of no game while several games run: pass the game");
            found = pair.Value;
        }
        return found ?? throw new InvalidOperationException("AddCallback on a thread of no game while no game has a callback manager");
    }

    protected override void Awake()
    {
        Shared s = For(Runtime);
        if (s.instance == null)
        {
            s.instance = this;
            DontDestroyOnLoad(gameObject);
        }
        else
        {
            Destroy(gameObject);
        }
    }

    protected override void OnDestroy()
    {
        Shared s = For(Runtime);
        if (ReferenceEquals(s.instance, this)) s.instance = null;
    }

    protected override void Update()
    {
        Shared s = For(Runtime);
        if (!ReferenceEquals(s.instance, this)) return;
        List<Action> batch = s.executedCallbacks;
        lock (s.lockObject)
        {
            batch.AddRange(s.callbackQueue);
            s.callbackQueue.Clear();
        }
        for (int i = 0; i < batch.Count; i++)
        {
            try
            {
                batch[i]();
            }
            catch (Exception ex)
            {
                // One faulty payout must not swallow the others queued beside it.
                Debug.LogException(ex);
            }
        }
        batch.Clear();
    }
}
