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

    /// <summary>Scenes loaded now, the kept-objects scene not counted.</summary>
    public int sceneCount => _loaded.Count;

    /// <summary>Registered scenes that have a build index.</summary>
    public int sceneCountInBuildSettings => _byIndex.Count;

    /// <summary>The loaded scene at <paramref name="index"/>, in load order.</summary>
    public Scene GetSceneAt(int index) => _loaded[index];

    /// <summary>Raised after a scene is built and its objects woken, before their Start.</summary>
    public event Action<Scene, LoadSceneMode>? sceneLoaded;

    /// <summary>Raised after a scene's objects were destroyed (OnDisable and OnDestroy done) and it left the loaded list.</summary>
    public event Action<Scene>? sceneUnloaded;

    /// <summary>Raised with the old and the new active scene (either may be null) whenever the active scene changes.</summary>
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

    /// <inheritdoc cref="Register(SceneDefinition)"/>
    public void Register(int buildIndex, string name, Action<Scene> build) =>
        Register(new SceneDefinition(buildIndex, name, build));

    /// <summary>True when a scene of that name is registered.</summary>
    public bool IsRegistered(string name) => _byName.ContainsKey(name);

    /// <summary>The scene new root objects go to; null before any scene is loaded or made.</summary>
    public Scene? GetActiveScene() => _active;

    /// <summary>Makes a loaded scene the active one at once; false (and no change) for a scene not loaded.</summary>
    public bool SetActiveScene(Scene scene)
    {
        if (!scene.isLoaded || ReferenceEquals(scene, DontDestroyScene)) return false;
        ChangeActive(scene);
        return true;
    }

    /// <summary>The first loaded scene of that name, or null.</summary>
    public Scene? GetSceneByName(string name)
    {
        foreach (Scene s in _loaded) if (s.name == name) return s;
        return null;
    }

    /// <summary>The first loaded scene with that build index, or null.</summary>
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

    /// <summary>
    /// Loads a registered scene at the start of the next frame (after any operation asked for earlier): in
    /// <see cref="LoadSceneMode.Single"/> every loaded scene is unloaded first and the new one becomes active.
    /// Its objects wake when its builder has finished; their Start comes in that same frame.
    /// </summary>
    /// <exception cref="ArgumentException">No scene of that name is registered.</exception>
    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Enqueue(Definition(name), mode, instant: true);

    /// <inheritdoc cref="LoadScene(string, LoadSceneMode)"/>
    /// <exception cref="ArgumentException">No scene has that build index.</exception>
    public void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        Enqueue(Definition(buildIndex), mode, instant: true);

    /// <summary>
    /// Loads a registered scene in the background: <see cref="AsyncOperation.progress"/> climbs over
    /// <see cref="LoadFrames"/> frames to 0.9, then the scene is built at the start of the next frame unless
    /// <see cref="AsyncOperation.allowSceneActivation"/> holds it (and every operation after it) back.
    /// </summary>
    /// <exception cref="ArgumentException">No scene of that name is registered.</exception>
    public AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Enqueue(Definition(name), mode, instant: false);

    /// <inheritdoc cref="LoadSceneAsync(string, LoadSceneMode)"/>
    /// <exception cref="ArgumentException">No scene has that build index.</exception>
    public AsyncOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        Enqueue(Definition(buildIndex), mode, instant: false);

    /// <summary>Unloads a loaded scene at the start of the next frame; null when no such scene is loaded.</summary>
    public AsyncOperation? UnloadSceneAsync(string name)
    {
        Scene? s = GetSceneByName(name);
        return s is null ? null : UnloadSceneAsync(s);
    }

    /// <inheritdoc cref="UnloadSceneAsync(string)"/>
    public AsyncOperation? UnloadSceneAsync(int buildIndex)
    {
        Scene? s = GetSceneByBuildIndex(buildIndex);
        return s is null ? null : UnloadSceneAsync(s);
    }

    /// <inheritdoc cref="UnloadSceneAsync(string)"/>
    public AsyncOperation? UnloadSceneAsync(Scene scene)
    {
        if (!scene.isLoaded || ReferenceEquals(scene, DontDestroyScene)) return null;
        var op = new AsyncOperation(null, LoadSceneMode.Additive, scene);
        _ops.Add(op);
        return op;
    }

    /// <summary>Moves a root object into another loaded scene at once.</summary>
    /// <exception cref="ArgumentException">The object is not a root, or the scene is not loaded (the object would
    /// go on running in a scene nothing searches and nothing unloads).</exception>
    public void MoveGameObjectToScene(GameObject go, Scene scene)
    {
        if (go.transform.parent is not null) throw new ArgumentException("only root objects can move between scenes");
        if (!scene.isLoaded) throw new ArgumentException($"scene \"{scene.name}\" is not loaded", nameof(scene));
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
