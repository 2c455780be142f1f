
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

    /// <summary>
    /// Applies every queued destroy, including those queued by the OnDestroy calls it makes. A destroy whose
    /// OnDisable or OnDestroy throws still completes, and so do the others; every error goes on afterwards (two or more as one AggregateException).
    /// </summary>
    public void ApplyPending()
    {
        var errors = new CaughtErrors();
        while (_queued.Count > 0)
        {
            (_queued, _applying) = (_applying, _queued);
            for (int i = 0; i < _applying.Count; i++)
            {
                try
                {
                    DestroyNow(_applying[i]);
                }
                catch (Exception ex)
                {
                    errors.Add(ex);
                }
            }
            _applying.Clear();
        }
        errors.ThrowIfAny();
    }

    /// <summary>
    /// Queues the delayed destroys whose time has come, in the order they were asked for, in one pass over the
    /// waiting list; entries whose object went some other way meanwhile are let go.
    /// </summary>
    public void QueueDue()
    {
        if (_delayed.Count == 0) return;
        double now = _runtime.Time.timeAsDouble + 1e-7;
        int kept = 0;
        for (int i = 0; i < _delayed.Count; i++)
        {
            (EngineObject o, double due) = _delayed[i];
            if (o.IsDestroyed) continue;
            if (due > now)
            {
                _delayed[kept++] = _delayed[i];
                continue;
            }
            if (o.DestroyQueued) continue;
            o.DestroyQueued = true;
            _queued.Add(o);
        }
        _delayed.RemoveRange(kept, _delayed.Count - kept);
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                // Asked again from its own OnDisable or OnDestroy: the destroy already under way finishes it.
                if (!go.Destroying) DestroyObject(go);
                break;
            case Transform:
                throw new InvalidOperationException("a transform cannot be destroyed; destroy its object");
            case Behaviour b:
                if (b.Destroying && !b.gameObject.Destroying) return; // its own destroy is running
                b.Destroying = true;
                try
                {
                    b.RefreshState();
                    b.CallDestroyOnce();
                }
                finally
                {
                    // While its object's destroy walks the components, the list stays as it is; the object goes anyway.
                    if (!b.gameObject.Destroying) b.gameObject.RemoveComponent(b);
                    b.MarkDestroyed();
                }
                break;
            case Component c:
                if (!c.gameObject.Destroying) c.gameObject.RemoveComponent(c);
                c.MarkDestroyed();
                break;
        }
    }

    /// <summary>
    /// The subtree is taken once, parents first, and marked as going: from then on it cannot gain components or
    /// children or be moved, so the calls below reach exactly the objects that were there.
    /// </summary>
    private void DestroyObject(GameObject go)
    {
        List<GameObject> tree = _runtime.ObjectLists.Rent();
        var errors = new CaughtErrors();
        try
        {
            Collect(go.transform, tree);
            for (int i = 0; i < tree.Count; i++)
            {
                tree[i].Destroying = true;
                IReadOnlyList<Component> cs = tree[i].Components;
                for (int k = 0; k < cs.Count; k++) if (cs[k] is Behaviour b) b.Destroying = true;
            }
            // A call that throws must not leave the object half gone: every call is made, the object is
            // detached and marked destroyed, and only then do the errors go on.
            for (int i = 0; i < tree.Count; i++)
            {
                IReadOnlyList<Component> cs = tree[i].Components;
                for (int k = 0; k < cs.Count; k++)
                    if (cs[k] is Behaviour b) Call(static x => x.RefreshState(), b, ref errors);
            }
            for (int i = 0; i < tree.Count; i++)
            {
                IReadOnlyList<Component> cs = tree[i].Components;
                for (int k = 0; k < cs.Count; k++)
                    if (cs[k] is Behaviour b) Call(static x => x.CallDestroyOnce(), b, ref errors);
            }
            go.transform.DetachForDestroy();
            for (int i = tree.Count - 1; i >= 0; i--) tree[i].MarkDestroyed();
        }
        finally
        {
            _runtime.ObjectLists.Return(tree);
        }
        errors.ThrowIfAny();
    }

    private static void Call(Action<Behaviour> call, Behaviour b, ref CaughtErrors errors)
    {
        try
        {
            call(b);
        }
        catch (Exception ex)
        {
            errors.Add(ex);
        }
    }

    private static void Collect(Transform t, List<GameObject> into)
    {
        into.Add(t.gameObject);
        for (int i = 0; i < t.childCount; i++) Collect(t.GetChild(i), into);
    }
}
