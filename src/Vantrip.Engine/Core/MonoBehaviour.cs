using System.Collections;
using Vantrip.Engine.Routines;

namespace Vantrip.Engine.Core;

/// <summary>
/// Base of every game behaviour. The calls, in the order the engine makes them:
/// <list type="number">
/// <item><c>Awake</c> — once, when the component is first on an active object. Components added by a prefab or
/// scene builder are woken after the whole build, in the order they were added; otherwise at once.</item>
/// <item><c>OnEnable</c> — right after Awake and whenever the component turns on again.</item>
/// <item><c>Start</c> — once, before the component's first FixedUpdate or Update, at the next start point of
/// the frame (before the physics steps and before the update phase).</item>
/// <item>Each frame: the physics steps due (<c>FixedUpdate</c>, then physics and contact calls such as
/// <c>OnTriggerEnter</c>, then routines waiting for a physics step), <c>Update</c>, routines waiting for a
/// frame or for seconds, tweens, <c>LateUpdate</c>, drawing, routines waiting for the end of the frame.</item>
/// <item>Contact calls, in each physics step after the bodies moved: every <c>OnTriggerExit</c>/<c>OnCollisionExit</c> first, then <c>…Enter</c> for new pairs and <c>…Stay</c> for pairs touching since an earlier step; none once either side is off or destroyed.</item>
/// <item><c>OnDisable</c> — at once when the component or its object is switched off or destroyed; its step
/// routines stop.</item>
/// <item><c>OnDestroy</c> — when the destroy is applied: at the end of the phase in which Destroy was called.</item>
/// </list>
/// Structure changes made during a phase (components turned on, new objects) join the update lists at the end
/// of that phase: a behaviour created during Update gets its first Update in the next frame. Components turned
/// off or destroyed during a phase get no further calls in it. App calls (<c>OnApplicationPause</c>,
/// <c>OnApplicationFocus</c>, <c>OnApplicationQuit</c>) go to every behaviour that is on.
/// </summary>
public abstract partial class MonoBehaviour : Behaviour
{
    private BehaviourHooks? _hooks;

    internal BehaviourHooks Hooks => _hooks ??= BehaviourHooks.For(GetType());

    internal bool Started { get; set; }

    // Membership of the loop lists, kept by BehaviourLoop: in a list, waiting to join, waiting for Start.
    internal bool InUpdateList;
    internal bool InFixedList;
    internal bool InLateList;
    internal bool InAppList;
    internal bool InStartList;
    internal bool Joining;

    /// <summary>Number of live step routines owned by this behaviour.</summary>
    internal int RoutineCount;

    /// <summary>The scheduler slot of the routine this behaviour started last (it may have ended since).</summary>
    internal int LastRoutineSlot = -1;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool pauseStatus) { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnApplicationQuit() { }

    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallPause(bool p) => OnApplicationPause(p);
    internal void CallFocus(bool f) => OnApplicationFocus(f);
    internal void CallQuit() => OnApplicationQuit();

    private protected override void EngineAwake()
    {
        Awake();
        OnEngineAwake();
    }

    private protected override void EngineEnable()
    {
        Runtime.Behaviours.Register(this);
        OnEngineEnable();
        OnEnable();
    }

    private protected override void EngineDisable()
    {
        Runtime.Behaviours.Unregister(this);
        Runtime.Routines.StopAll(this);
        OnDisable();
        OnEngineDisable();
    }

    internal override void EngineDestroy()
    {
        OnDestroy();
        OnEngineDestroy();
    }

    /// <summary>Starts a step routine owned by this behaviour; it runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    /// <summary>Stops a routine by its handle; a stale or empty handle does nothing.</summary>
    public void StopCoroutine(Coroutine handle) => Runtime.Routines.Stop(handle);

    /// <summary>Stops the routine that runs this iterator, if any.</summary>
    public void StopCoroutine(IEnumerator routine) => Runtime.Routines.Stop(this, routine);

    /// <summary>Stops every routine this behaviour owns, at once (switching it off does the same).</summary>
    public void StopAllCoroutines() => Runtime.Routines.StopAll(this);
}
