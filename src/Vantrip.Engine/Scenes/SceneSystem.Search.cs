/*
 * Searches the live scene graph for components by type and for active objects by name or tag. Each
 * search visits the root objects of the loaded scenes in load order, then those of
 * DontDestroyScene, so a match in a loaded scene wins over a kept one. Component searches hand
 * each root to its own child search, while tag and plain name searches recurse through FindActive
 * or CollectTagged. Nothing is cached, so each call walks the graph again.
 */
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Scenes;

public sealed partial class SceneSystem
{
    /// <summary>The first component of type T in the loaded scenes (then the kept objects), depth first.</summary>
    public T? FindFirst<T>(bool includeInactive) where T : class
    {
        // The bound is <= on purpose: the extra pass stands for the kept objects. With two loaded
        // scenes s runs 0, 1, 2, and 2 selects DontDestroyScene.
        for (int s = 0; s <= _loaded.Count; s++)
        {
            List<GameObject> roots = s < _loaded.Count ? _loaded[s].Roots : DontDestroyScene.Roots;
            for (int i = 0; i < roots.Count; i++)
            {
                T? found = roots[i].GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        }
        return null;
    }

    /// <summary>Every component of type T in the loaded scenes (then the kept objects), depth first, in a new array.</summary>
    public T[] FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        for (int s = 0; s <= _loaded.Count; s++)
        {
            List<GameObject> roots = s < _loaded.Count ? _loaded[s].Roots : DontDestroyScene.Roots;
            // One list is passed for every root, so matches gather across scenes in visiting
            // order.
            for (int i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(includeInactive, list);
        }
        return list.ToArray();
    }

    /// <summary>An active object by name; "Root/Child/Leaf" walks from a root object.</summary>
    public GameObject? FindByName(string name)
    {
        int slash = name.IndexOf('/');
        for (int s = 0; s <= _loaded.Count; s++)
        {
            List<GameObject> roots = s < _loaded.Count ? _loaded[s].Roots : DontDestroyScene.Roots;
            for (int i = 0; i < roots.Count; i++)
            {
                GameObject root = roots[i];
                if (!root.activeInHierarchy) continue;
                // For "Root/Child/Leaf" slash is 4: the root must be named "Root", and Find gets
                // "Child/Leaf". A failed path moves on to the next root, so a second root of the
                // same name still gets its turn.
                if (slash >= 0)
                {
                    if (!name.AsSpan(0, slash).SequenceEqual(root.name)) continue;
                    Transform? t = root.transform.Find(name[(slash + 1)..]);
                    // An active root can still have an inactive descendant, so the target is
                    // checked itself.
                    if (t is not null && t.gameObject.activeInHierarchy) return t.gameObject;
                    continue;
                }
                GameObject? found = FindActive(root.transform, name, byTag: false);
                if (found is not null) return found;
            }
        }
        return null;
    }

    /// <summary>The first active object carrying the tag, depth first over the loaded scenes, or null.</summary>
    public GameObject? FindByTag(string tag)
    {
        for (int s = 0; s <= _loaded.Count; s++)
        {
            List<GameObject> roots = s < _loaded.Count ? _loaded[s].Roots : DontDestroyScene.Roots;
            for (int i = 0; i < roots.Count; i++)
            {
                GameObject? found = FindActive(roots[i].transform, tag, byTag: true);
                if (found is not null) return found;
            }
        }
        return null;
    }

    /// <summary>Every active object carrying the tag, in a new array.</summary>
    public GameObject[] FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        for (int s = 0; s <= _loaded.Count; s++)
        {
            List<GameObject> roots = s < _loaded.Count ? _loaded[s].Roots : DontDestroyScene.Roots;
            for (int i = 0; i < roots.Count; i++) CollectTagged(roots[i].transform, tag, list);
        }
        return list.ToArray();
    }

    private static GameObject? FindActive(Transform t, string key, bool byTag)
    {
        GameObject go = t.gameObject;
        // An inactive object hides its whole subtree, so the walk stops here.
        if (!go.activeInHierarchy) return null;
        if (byTag ? go.CompareTag(key) : go.name == key) return go;
        for (int i = 0; i < t.childCount; i++)
        {
            GameObject? found = FindActive(t.GetChild(i), key, byTag);
            if (found is not null) return found;
        }
        return null;
    }

    private static void CollectTagged(Transform t, string tag, List<GameObject> list)
    {
        if (!t.gameObject.activeInHierarchy) return;
        if (t.gameObject.CompareTag(tag)) list.Add(t.gameObject);
        // Children are visited even below a tagged object, so nested matches are listed too,
        // parent first.
        for (int i = 0; i < t.childCount; i++) CollectTagged(t.GetChild(i), tag, list);
    }
}
