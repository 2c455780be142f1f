namespace Vantrip.Engine.Content;

/// <summary>
/// The game's assets by resource path ("Prefabs/Levels/Level_7", "DataAssets/Player/5" ...). Content code
/// registers a factory for each path when the game starts; the first load of a path runs its factory and
/// every later load returns that same object. Paths are compared exactly (case matters) and may not start or
/// end with '/'. A load of a path nobody registered is reported once per path to the <see cref="Missed"/> handler
/// (the running game logs it as a warning), and the caller gets null. Used from the game's thread only.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Slot> _slots = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missed = new(StringComparer.Ordinal);

    /// <param name="missed">Told, once per path, of each load of a path nobody registered (may be null).</param>
    public ResourceRegistry(Action<string>? missed = null) => Missed = missed;

    /// <summary>Told, once per path, of each load of a path nobody registered.</summary>
    public Action<string>? Missed { get; }

    /// <summary>Registers the factory that makes the asset at <paramref name="path"/>.</summary>
    /// <exception cref="InvalidOperationException">The path is registered already.</exception>
    /// <exception cref="ArgumentException">The path is empty or starts or ends with '/'.</exception>
    public void Register<T>(string path, Func<T> factory) where T : class
    {
        CheckPath(path);
        ArgumentNullException.ThrowIfNull(factory);
        if (_slots.ContainsKey(path))
            throw new InvalidOperationException($"resource path '{path}' is registered twice");
        _slots.Add(path, new Slot(factory));
    }

    /// <summary>
    /// The asset at <paramref name="path"/> if it is a <typeparamref name="T"/>; null when nothing is registered
    /// there or the asset is of another type.
    /// </summary>
    public T? Load<T>(string path) where T : class => Load(path) as T;

    /// <summary>
    /// The asset at <paramref name="path"/>, made on first use; null (and one report per path to <see cref="Missed"/>)
    /// when nothing is registered there.
    /// </summary>
    /// <exception cref="InvalidOperationException">The asset's factory loads the asset itself.</exception>
    public object? Load(string path)
    {
        CheckPath(path);
        if (!_slots.TryGetValue(path, out Slot? slot))
        {
            if (_missed.Add(path)) Missed?.Invoke(path);
            return null;
        }
        if (slot.Instance is not null) return slot.Instance;
        if (slot.Making) throw new InvalidOperationException($"resource '{path}' needs itself to be made");
        slot.Making = true;
        try
        {
            // A factory that gives null is treated as a missing asset; it runs again on the next load.
            slot.Instance = slot.Factory();
        }
        finally
        {
            slot.Making = false;
        }
        return slot.Instance;
    }

    /// <summary>True when a factory is registered at <paramref name="path"/>. Asking is not a miss.</summary>
    public bool Contains(string path)
    {
        CheckPath(path);
        return _slots.ContainsKey(path);
    }

    /// <summary>The registered paths that start with <paramref name="prefix"/> (exactly), in ordinal order.</summary>
    public IEnumerable<string> Paths(string prefix)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        var found = new List<string>();
        foreach (string p in _slots.Keys)
            if (p.StartsWith(prefix, StringComparison.Ordinal)) found.Add(p);
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    private static void CheckPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length == 0) throw new ArgumentException("a resource path is not empty", nameof(path));
        if (path[0] == '/' || path[^1] == '/')
            throw new ArgumentException($"resource path '{path}' starts or ends with '/'", nameof(path));
    }

    private sealed class Slot(Func<object?> factory)
    {
        public Func<object?> Factory { get; } = factory;
        public object? Instance { get; set; }
        public bool Making { get; set; }
    }
}
