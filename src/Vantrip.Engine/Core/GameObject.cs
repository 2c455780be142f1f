using Vantrip.Engine.Scenes;

namespace Vantrip.Engine.Core;

/// <summary>
/// A scene object: name, tag, layer, active flag, a transform and an ordered list of components.
/// Created as a root of the active scene (or, inside a build, of the scene being built).
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new(4);
    private string _name;
    private bool _activeSelf = true;

    /// <summary>Creates an empty root object in the active scene of the running game.</summary>
    public GameObject(string name = "GameObject") : this(GameRuntime.Current, name, null) { }

    /// <summary>Creates an object and adds components of the given types in order.</summary>
    public GameObject(string name, params Type[] components) : this(GameRuntime.Current, name, null)
    {
        foreach (Type t in components) AddComponent(t);
    }

    internal GameObject(GameRuntime runtime, string name, Scene? scene)
    {
        Runtime = runtime;
        _name = name;
        transform = new Transform(this);
        _components.Add(transform);
        this.scene = scene ?? runtime.Builds.TargetScene ?? runtime.Scenes.GetOrCreateActiveScene();
        this.scene.AddRoot(this);
        activeInHierarchy = true;
    }

    public override GameRuntime Runtime { get; }

    public override string name { get => _name; set => _name = value ?? ""; }

    /// <summary>The tag; "Untagged" unless set.</summary>
    public string tag { get; set; } = "Untagged";

    public int layer { get; set; }

    public Transform transform { get; }

    /// <summary>The scene that holds this object's root.</summary>
    public Scene scene { get; private set; }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => _activeSelf;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool activeInHierarchy { get; private set; }

    /// <summary>The components in the order they were added (the transform first).</summary>
    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string t) => string.Equals(tag, t, StringComparison.Ordinal);

    /// <summary>
    /// Sets the active flag. Behaviours whose state flips get OnEnable/OnDisable at once (Awake first, the first
    /// time an object becomes active), parents before children; routines of disabled behaviours stop.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        Transform? p = transform.parent;
        bool now = _activeSelf && (p is null || p.gameObject.activeInHierarchy) && !IsDestroyed;
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is Behaviour b) b.RefreshState();
        for (int i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.RefreshActiveInHierarchy();
    }

    /// <summary>Turns the subtree off for a destroy: behaviours marked destroying get OnDisable, parents first.</summary>
    internal void RefreshActiveInHierarchyForDestroy()
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is Behaviour b) b.RefreshState();
        for (int i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.RefreshActiveInHierarchyForDestroy();
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        activeInHierarchy = false;
        for (int i = 0; i < _components.Count; i++) _components[i].MarkDestroyed();
    }

    internal void MoveToScene(Scene target)
    {
        if (ReferenceEquals(scene, target)) return;
        if (transform.parent is null)
        {
            scene.RemoveRoot(this);
            target.AddRoot(this);
        }
        SetSceneRecursive(target);
    }

    internal void SetSceneRecursive(Scene target)
    {
        scene = target;
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.SetSceneRecursive(target);
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>Adds a component. Outside a build it is woken at once when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds a component of a runtime type (which needs a public parameterless constructor).</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} is not a component that can be added", nameof(type));
        var c = (Component)(Activator.CreateInstance(type)
            ?? throw new ArgumentException($"{type.Name} cannot be created", nameof(type)));
        Attach(c);
        return c;
    }

    private void Attach(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot add {c.GetType().Name} to destroyed object {_name}");
        c.Bind(this);
        _components.Add(c);
        if (c is Behaviour b) Runtime.Builds.OnBehaviourAdded(b);
    }

    /// <summary>The first component of type T (classes or interfaces), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>Every component of type T on this object.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Appends this object's components of type T to a list the caller reuses.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) results.Add(t);
    }

    /// <summary>First T on this object or a descendant (depth first); inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < transform.childCount; i++)
        {
            T? found = transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every T on this object and its descendants, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(includeInactive, list);
        return list.ToArray();
    }

    /// <summary>Appends every T on this object and its descendants to a reused list.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        for (int i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.GetComponentsInChildren(includeInactive, results);
    }

    /// <summary>First T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            T? c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Every T on this object and its ancestors, nearest first.</summary>
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (Transform? t = transform; t is not null; t = t.parent)
            if (includeInactive || t.gameObject.activeInHierarchy) t.gameObject.GetComponents(list);
        return list.ToArray();
    }

    /// <summary>
    /// An active object by name across the loaded scenes; a name with '/' is a path from a root object.
    /// </summary>
    public static GameObject? Find(string name) => GameRuntime.Current.Scenes.FindByName(name);

    /// <summary>The first active object carrying the tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => GameRuntime.Current.Scenes.FindByTag(tag);

    /// <summary>The first active object carrying the tag, or null.</summary>
    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    /// <summary>Every active object carrying the tag.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => GameRuntime.Current.Scenes.FindAllByTag(tag);
}
