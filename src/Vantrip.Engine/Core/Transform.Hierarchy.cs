using System.Numerics;

namespace Vantrip.Engine.Core;

public sealed partial class Transform
{
    /// <summary>
    /// Moves this object under a new parent (null = a root of its scene), keeping its world placement when
    /// <paramref name="worldPositionStays"/> is true. Active states of the subtree are refreshed at once
    /// (OnEnable/OnDisable run before this returns).
    /// </summary>
    /// <exception cref="InvalidOperationException">The new parent is this object or below it, or either side is
    /// destroyed or being destroyed.</exception>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, _parent)) return;
        // An object that is being destroyed keeps its place until it is gone: a child moved out of it would be
        // destroyed where it now stands, and one moved into it would be left behind in a dead tree.
        if (gameObject.Destroying || IsDestroyed)
            throw new InvalidOperationException($"cannot move {name}: it is destroyed or being destroyed");
        if (newParent is not null && (newParent.gameObject.Destroying || newParent.IsDestroyed))
            throw new InvalidOperationException($"cannot put {name} under {newParent.name}: it is destroyed or being destroyed");
        for (Transform? t = newParent; t is not null; t = t._parent)
            if (ReferenceEquals(t, this)) throw new InvalidOperationException($"cannot parent {name} under its own child");

        Vector3 wp = default, ws = default;
        Quaternion wr = default;
        if (worldPositionStays)
        {
            wp = position;
            wr = rotation;
            ws = lossyScale;
        }

        GameObject go = gameObject;
        if (_parent is null) go.scene.RemoveRoot(go);
        else _parent._children.Remove(this);

        _parent = newParent;
        if (newParent is null)
        {
            go.scene.AddRoot(go);
        }
        else
        {
            newParent._children.Add(this);
            go.SetSceneRecursive(newParent.gameObject.scene);
        }

        MarkDirty();
        if (worldPositionStays)
        {
            position = wp;
            rotation = wr;
            Vector3 ps = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDiv(ws.X, ps.X), SafeDiv(ws.Y, ps.Y), SafeDiv(ws.Z, ps.Z));
        }
        go.RefreshActiveInHierarchy();
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    internal void DetachForDestroy()
    {
        if (_parent is not null) _parent._children.Remove(this);
        else gameObject.scene.RemoveRoot(gameObject);
        _parent = null;
    }

    /// <summary>
    /// A descendant by path of child names separated by '/', e.g. "Gates_1/RightText"; inactive children are
    /// searched too. Null when any step is missing.
    /// </summary>
    public Transform? Find(string path)
    {
        Transform current = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            ReadOnlySpan<char> part = path.AsSpan(start, end - start);
            Transform? next = null;
            for (int i = 0; i < current._children.Count; i++)
            {
                if (part.SequenceEqual(current._children[i].gameObject.name))
                {
                    next = current._children[i];
                    break;
                }
            }
            if (next is null) return null;
            current = next;
            if (slash < 0) return current;
            start = slash + 1;
        }
        return current;
    }

    /// <summary>True when <paramref name="other"/> is this transform or one above it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t is not null; t = t._parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>Place among the parent's children (or among the scene's roots for a root), from 0.</summary>
    public int GetSiblingIndex() =>
        _parent is null ? gameObject.scene.RootIndexOf(gameObject) : _parent._children.IndexOf(this);

    /// <summary>Moves this transform to a place among its siblings (clamped to the list); order is drawing and search order.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            gameObject.scene.MoveRoot(gameObject, index);
            return;
        }
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    /// <summary>Moves this transform to the front of its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves this transform to the end of its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Makes every child a root object of the scene, keeping world placement.</summary>
    public void DetachChildren()
    {
        while (_children.Count > 0) _children[^1].SetParent(null, true);
    }
}
