using System.Runtime.CompilerServices;

namespace Vantrip.Game.Ads;

/// <summary>
/// The one hand-over point from other threads to the game: <see cref="AddCallback"/> may be called from any
/// thread on which the game is current and only queues the callback under one lock; once per frame, in its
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

    /// <summary>Queues a callback for the main thread's next drain. Safe on any thread where the game is current.</summary>
    public static void AddCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Shared s = For(GameRuntime.Current);
        lock (s.lockObject) s.callbackQueue.Add(callback);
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
