using System.Numerics;

namespace Vantrip.Engine.Core;

/// <summary>
/// An object template: a name and a builder that fills a fresh root object with children and components.
/// Content registers prefabs under resource paths; <see cref="EngineObject.Instantiate(Prefab)"/> runs the builder.
/// The builder runs inside a build, so the components it adds are woken (Awake, OnEnable) only after the whole
/// copy exists, with its final parent and placement — authored fields set by the builder are in place by then.
/// A builder that throws leaves nothing behind: the copy is dropped without any of its calls and the error goes on.
/// </summary>
public sealed class Prefab
{
    private readonly Action<GameObject> _build;

    /// <param name="name">The template's name (not empty).</param>
    /// <param name="build">Fills the fresh root object; runs once per copy, inside a build.</param>
    public Prefab(string name, Action<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        _build = build ?? throw new ArgumentNullException(nameof(build));
    }

    /// <summary>The template's name; copies are named "{Name}(Clone)".</summary>
    public string Name { get; }

    internal GameObject Instantiate(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        GameRuntime runtime = parent is not null ? parent.Runtime : GameRuntime.Current;
        runtime.Builds.Begin(parent?.gameObject.scene);
        GameObject? root = null;
        try
        {
            root = new GameObject(runtime, Name + "(Clone)", parent?.gameObject.scene);
            _build(root);
            if (parent is not null) root.transform.SetParent(parent, false);
            if (position is { } p) root.transform.position = p;
            if (rotation is { } r) root.transform.rotation = r;
            return root;
        }
        catch
        {
            // A builder that fails leaves no half-made copy behind, and none of its parts wakes: their Awake
            // would run on fields the builder never set and bury the builder's own error.
            if (root is not null) runtime.Destroyer.DestroyNow(root);
            throw;
        }
        finally
        {
            runtime.Builds.End();
        }
    }

    /// <summary>Builds a copy and returns its component of type T (null if it has none).</summary>
    public T? Instantiate<T>(Transform? parent = null) where T : class =>
        Instantiate(parent, null, null).GetComponent<T>();
}
