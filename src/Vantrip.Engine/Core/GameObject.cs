using Vantrip.Engine.Scenes;

namespace Vantrip.Engine.Core;

/// <summary>
/// A scene object: name, tag, layer, active flag, a transform and an ordered list of components.
/// Created as a root of the active scene (or, inside a build, of the scene being built).
/// </summary>
public sealed partial class GameObject : EngineObject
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

    /// <summary>The object's layer, 0..31: physics layer rules and query masks read it.</summary>
    public int layer { get; set; }

    /// <summary>The object's placement; every object has one, from its creation to its destroy.</summary>
    public Transform transform { get; }

    /// <summary>The scene that holds this object's root.</summary>
    public Scene scene { get; private set; }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => _activeSelf;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool activeInHierarchy { get; private set; }

    /// <summary>The components in the order they were added (the transform first).</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>True when the tag is exactly <paramref name="t"/> (case matters).</summary>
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

    /// <summary>True from the start of this object's destroy (or an ancestor's) until it is destroyed.</summary>
    internal bool Destroying { get; set; }

    internal void RefreshActiveInHierarchy()
    {
        Transform? p = transform.parent;
        bool now = _activeSelf && (p is null || p.gameObject.activeInHierarchy) && !IsDestroyed;
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        // OnEnable and OnDisable run inside this walk and may add, destroy or move components and children;
        // walking copies means none of those that were here when the flag flipped is skipped.
        GameRuntime runtime = Runtime;
        List<Component> components = runtime.ComponentLists.Rent();
        try
        {
            components.AddRange(_components);
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Behaviour b) b.RefreshState();
        }
        finally
        {
            runtime.ComponentLists.Return(components);
        }
        List<Transform> children = runtime.TransformLists.Rent();
        try
        {
            children.AddRange(transform.Children);
            for (int i = 0; i < children.Count; i++) children[i].gameObject.RefreshActiveInHierarchy();
        }
        finally
        {
            runtime.TransformLists.Return(children);
        }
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
}
