using Vantrip.Engine.Scenes;

namespace Vantrip.Engine.Core;

/// <summary>
/// Tracks prefab and scene builds. While a build runs, components added to new objects wait; when the
/// outermost build ends they are woken in the order they were added, so every reference a builder sets is in
/// place before any Awake runs.
/// </summary>
internal sealed class BuildScope
{
    private readonly Stack<Scene?> _targets = new();
    private List<Behaviour> _waiting = new(64);
    private List<Behaviour> _waking = new(64);

    /// <summary>The scene new root objects go to during a build (null: the active scene).</summary>
    public Scene? TargetScene => _targets.Count > 0 ? _targets.Peek() : null;

    public bool Building => _targets.Count > 0;

    public void Begin(Scene? target) => _targets.Push(target ?? TargetScene);

    /// <summary>
    /// Ends a build; the outermost end wakes the waiting components in the order they were added. An Awake or
    /// OnEnable that throws does not keep the others asleep; every error goes on afterwards (two or more as one AggregateException).
    /// </summary>
    public void End()
    {
        _targets.Pop();
        if (_targets.Count > 0) return;
        var errors = new CaughtErrors();
        while (_waiting.Count > 0)
        {
            (_waiting, _waking) = (_waking, _waiting);
            for (int i = 0; i < _waking.Count; i++) _waking[i].AwaitingBuild = false;
            for (int i = 0; i < _waking.Count; i++)
            {
                try
                {
                    _waking[i].RefreshState();
                }
                catch (Exception ex)
                {
                    errors.Add(ex);
                }
            }
            _waking.Clear();
        }
        errors.ThrowIfAny();
    }

    public void OnBehaviourAdded(Behaviour b)
    {
        if (Building)
        {
            b.AwaitingBuild = true;
            _waiting.Add(b);
        }
        else
        {
            b.RefreshState();
        }
    }
}
