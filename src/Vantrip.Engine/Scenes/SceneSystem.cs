using Vantrip.Engine.Core;

namespace Vantrip.Engine.Scenes;

/// <summary>
/// The scenes of one running game: the registry of buildable scenes, the loaded scenes in load order, the active
/// scene, the scene of objects kept across loads, and the queue of background loads and unloads. Operations run
/// in the order they were asked for, at the start of a frame; a load held at 0.9 holds back the ones after it.
/// </summary>
public sealed partial class SceneSystem
{
    private readonly GameRuntime _runtime;
    private readonly Dictionary<int, SceneDefinition> _byIndex = new();
    private readonly Dictionary<string, SceneDefinition> _byName = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly List<AsyncOperation> _ops = new();
    private Scene? _active;

    internal SceneSystem(GameRuntime runtime)
    {
        _runtime = runtime;
        DontDestroyScene = new Scene("DontDestroyOnLoad", -1) { isLoaded = true };
    }

    /// <summary>Frames a background load takes to reach 0.9.</summary>
    public int LoadFrames { get; set; } = 3;

    /// <summary>Holds the objects kept across loads; never unloaded, not counted in <see cref="sceneCount"/>.</summary>
    public Scene DontDestroyScene { get; }

    public int sceneCount => _loaded.Count;

    public int sceneCountInBuildSettings => _byIndex.Count;

    public Scene GetSceneAt(int index) => _loaded[index];

    /// <summary>Raised after a scene is built and its objects woken, before their Start.</summary>
    public event Action<Scene, LoadSceneMode>? sceneLoaded;

    public event Action<Scene>? sceneUnloaded;

    public event Action<Scene?, Scene?>? activeSceneChanged;

    /// <summary>Registers a buildable scene; index and name must both be new.</summary>
    public void Register(SceneDefinition definition)
    {
        if (_byName.ContainsKey(definition.Name))
            throw new InvalidOperationException($"scene \"{definition.Name}\" is registered twice");
        if (definition.BuildIndex >= 0 && !_byIndex.TryAdd(definition.BuildIndex, definition))
            throw new InvalidOperationException($"build index {definition.BuildIndex} is registered twice");
        _byName.Add(definition.Name, definition);
    }

    public void Register(int buildIndex, string name, Action<Scene> build) =>
        Register(new SceneDefinition(buildIndex, name, build));

    public bool IsRegistered(string name) => _byName.ContainsKey(name);

    public Scene? GetActiveScene() => _active;

    public bool SetActiveScene(Scene scene)
    {
        if (!scene.isLoaded || ReferenceEquals(scene, DontDestroyScene)) return false;
        ChangeActive(scene);
        return true;
    }

    public Scene? GetSceneByName(string name)
    {
        foreach (Scene s in _loaded) if (s.name == name) return s;
        return null;
    }

    public Scene? GetSceneByBuildIndex(int index)
    {
        foreach (Scene s in _loaded) if (s.buildIndex == index) return s;
        return null;
    }

    /// <summary>Makes an empty loaded scene (not registered, build index -1).</summary>
    public Scene CreateScene(string name)
    {
        var s = new Scene(name, -1) { isLoaded = true };
        _loaded.Add(s);
        _active ??= s;
        return s;
    }

    internal Scene GetOrCreateActiveScene() => _active ?? CreateScene("Untitled");

    /// <summary>Loads at the start of the next frame.</summary>
    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Enqueue(Definition(name), mode, instant: true);

    public void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        Enqueue(Definition(buildIndex), mode, instant: true);

    public AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Enqueue(Definition(name), mode, instant: false);

    public AsyncOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        Enqueue(Definition(buildIndex), mode, instant: false);

    /// <summary>Unloads a loaded scene at the start of the next frame; null when no such scene is loaded.</summary>
    public AsyncOperation? UnloadSceneAsync(string name)
    {
        Scene? s = GetSceneByName(name);
        return s is null ? null : UnloadSceneAsync(s);
    }

    public AsyncOperation? UnloadSceneAsync(int buildIndex)
    {
        Scene? s = GetSceneByBuildIndex(buildIndex);
        return s is null ? null : UnloadSceneAsync(s);
    }

    public AsyncOperation? UnloadSceneAsync(Scene scene)
    {
        if (!scene.isLoaded || ReferenceEquals(scene, DontDestroyScene)) return null;
        var op = new AsyncOperation(null, LoadSceneMode.Additive, scene);
        _ops.Add(op);
        return op;
    }

    /// <summary>Moves a root object into another loaded scene.</summary>
    public void MoveGameObjectToScene(GameObject go, Scene scene)
    {
        if (go.transform.parent is not null) throw new ArgumentException("only root objects can move between scenes");
        go.MoveToScene(scene);
    }

    private SceneDefinition Definition(string name) =>
        _byName.TryGetValue(name, out SceneDefinition? d) ? d
            : throw new ArgumentException($"scene \"{name}\" is not registered", nameof(name));

    private SceneDefinition Definition(int index) =>
        _byIndex.TryGetValue(index, out SceneDefinition? d) ? d
            : throw new ArgumentException($"no scene has build index {index}", nameof(index));

    private AsyncOperation Enqueue(SceneDefinition def, LoadSceneMode mode, bool instant)
    {
        var op = new AsyncOperation(def, mode, null);
        if (instant)
        {
            op.FramesLoading = LoadFrames;
            op.progress = 0.9f;
        }
        _ops.Add(op);
        return op;
    }
}
