using Vantrip.Engine.Core;

namespace Vantrip.Engine.Scenes;

/// <summary>A loaded scene: its name, build index and root objects in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    /// <summary>The registered name (or the one given to <see cref="SceneSystem.CreateScene"/>).</summary>
    public string name { get; }

    /// <summary>The registered build index; -1 for scenes made at run time.</summary>
    public int buildIndex { get; }

    /// <summary>True from activation until the scene is unloaded.</summary>
    public bool isLoaded { get; internal set; }

    /// <summary>Root objects in the scene now.</summary>
    public int rootCount => _roots.Count;

    /// <summary>The root objects, in order (a new array; see the list overload for a reused one).</summary>
    public GameObject[] GetRootGameObjects() => _roots.ToArray();

    /// <summary>Fills a list the caller reuses with the root objects, in order (the list is cleared first).</summary>
    public void GetRootGameObjects(List<GameObject> results)
    {
        results.Clear();
        results.AddRange(_roots);
    }

    internal List<GameObject> Roots => _roots;

    internal void AddRoot(GameObject go) => _roots.Add(go);

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    public override string ToString() => $"{name} ({buildIndex})";
}
