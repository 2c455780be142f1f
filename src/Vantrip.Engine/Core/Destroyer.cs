namespace Vantrip.Engine.Core;

/// <summary>
/// Applies destroys. A plain destroy waits for the next structure point; a delayed one for its game-time
/// deadline. Destroying an object turns off its whole subtree (OnDisable, parents first), then calls OnDestroy on
/// every woken behaviour, then detaches it and marks it and its components destroyed.
/// </summary>
internal sealed class Destroyer
{
    private readonly GameRuntime _runtime;
    private List<EngineObject> _queued = new(32);
    private List<EngineObject> _applying = new(32);
    private readonly List<(EngineObject obj, double due)> _delayed = new(16);

    public Destroyer(GameRuntime runtime) => _runtime = runtime;

    public void Queue(EngineObject obj, float delay)
    {
        if (obj is Transform) throw new InvalidOperationException("a transform cannot be destroyed; destroy its object");
        if (delay > 0f)
        {
            _delayed.Add((obj, _runtime.Time.timeAsDouble + delay));
            return;
        }
        if (obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        _queued.Add(obj);
    }

    /// <summary>Applies every queued destroy, including those queued by the OnDestroy calls it makes.</summary>
    public void ApplyPending()
    {
        while (_queued.Count > 0)
        {
            (_queued, _applying) = (_applying, _queued);
            for (int i = 0; i < _applying.Count; i++) DestroyNow(_applying[i]);
            _applying.Clear();
        }
    }

    /// <summary>Queues the delayed destroys whose time has come.</summary>
    public void QueueDue()
    {
        double now = _runtime.Time.timeAsDouble + 1e-7;
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].due > now) continue;
            EngineObject o = _delayed[i].obj;
            _delayed.RemoveAt(i);
            if (!o.IsDestroyed && !o.DestroyQueued)
            {
                o.DestroyQueued = true;
                _queued.Add(o);
            }
        }
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Transform:
                throw new InvalidOperationException("a transform cannot be destroyed; destroy its object");
            case Behaviour b:
                b.Destroying = true;
                b.RefreshState();
                if (b.Awoken) b.EngineDestroy();
                b.gameObject.RemoveComponent(b);
                b.MarkDestroyed();
                break;
            case Component c:
                c.gameObject.RemoveComponent(c);
                c.MarkDestroyed();
                break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        MarkDestroying(go.transform);
        go.RefreshActiveInHierarchyForDestroy();
        CallOnDestroy(go.transform);
        go.transform.DetachForDestroy();
        MarkDestroyedTree(go.transform);
    }

    private static void MarkDestroying(Transform t)
    {
        IReadOnlyList<Component> cs = t.gameObject.Components;
        for (int i = 0; i < cs.Count; i++) if (cs[i] is Behaviour b) b.Destroying = true;
        for (int i = 0; i < t.childCount; i++) MarkDestroying(t.GetChild(i));
    }

    private static void CallOnDestroy(Transform t)
    {
        IReadOnlyList<Component> cs = t.gameObject.Components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is Behaviour { Awoken: true, IsDestroyed: false } b) b.EngineDestroy();
        for (int i = 0; i < t.childCount; i++) CallOnDestroy(t.GetChild(i));
    }

    private static void MarkDestroyedTree(Transform t)
    {
        for (int i = 0; i < t.childCount; i++) MarkDestroyedTree(t.GetChild(i));
        t.gameObject.MarkDestroyed();
    }
}
