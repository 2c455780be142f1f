namespace Vantrip.Engine.Core;

/// <summary>
/// A component that can be switched on and off. It is "on" while it is enabled, its object is active in the
/// hierarchy and it has been woken. Engine components (cameras, lights, colliders) hook the same transitions
/// through the protected engine hooks; game behaviours derive from <see cref="MonoBehaviour"/>.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>The component's own switch. Flipping it calls OnEnable/OnDisable at once when the object is active.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            RefreshState();
        }
    }

    /// <summary>True while enabled and on an object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && !IsDestroyed && gameObject.activeInHierarchy;

    internal bool Awoken { get; private set; }

    /// <summary>True between the OnEnable call and the matching OnDisable call.</summary>
    internal bool IsOn { get; private set; }

    /// <summary>Set while the component waits for the end of the build that created it.</summary>
    internal bool AwaitingBuild { get; set; }

    /// <summary>Set when the component's destroy (or its object's) begins; it never turns on again.</summary>
    internal bool Destroying { get; set; }

    private bool _destroyCalled;

    /// <summary>The destroy call, made once and only for a component that was woken.</summary>
    internal void CallDestroyOnce()
    {
        if (_destroyCalled || !Awoken) return;
        _destroyCalled = true;
        EngineDestroy();
    }

    /// <summary>Brings the lifecycle calls in line with the current enabled and active flags.</summary>
    internal void RefreshState()
    {
        if (AwaitingBuild || IsDestroyed) return;
        bool active = gameObject.activeInHierarchy && !Destroying;
        if (active && !Awoken)
        {
            Awoken = true;
            EngineAwake();
            if (IsDestroyed || AwaitingBuild) return;
            active = gameObject.activeInHierarchy && !Destroying;
        }
        bool shouldBeOn = active && _enabled;
        if (shouldBeOn && !IsOn)
        {
            IsOn = true;
            EngineEnable();
        }
        else if (!shouldBeOn && IsOn)
        {
            IsOn = false;
            EngineDisable();
        }
    }

    /// <summary>Called once, when the component is first on an active object (even if disabled).</summary>
    private protected virtual void EngineAwake() => OnEngineAwake();

    private protected virtual void EngineEnable() => OnEngineEnable();

    private protected virtual void EngineDisable() => OnEngineDisable();

    internal virtual void EngineDestroy() => OnEngineDestroy();

    /// <summary>Engine components: called once when first woken.</summary>
    protected virtual void OnEngineAwake() { }

    /// <summary>Engine components: called when the component turns on.</summary>
    protected virtual void OnEngineEnable() { }

    /// <summary>Engine components: called when the component turns off.</summary>
    protected virtual void OnEngineDisable() { }

    /// <summary>Engine components: called when the component is destroyed (after it turned off).</summary>
    protected virtual void OnEngineDestroy() { }
}
