using Vantrip.Engine.Core;

namespace Vantrip.Engine.Animation;

/// <summary>
/// Plays a character's <see cref="AnimatorController"/>: keeps its parameter values and its current state and
/// time; the renderer reads <see cref="GetCurrentAnimatorStateInfo"/> (and the fading-out state) to pose the
/// model. One layer (layer 0).
/// <para>Timing: animators advance once per frame after Update, the frame's routines and tweens, and before
/// LateUpdate, by the frame's game time (real time with <see cref="useUnscaledTime"/>) times
/// <see cref="speed"/>. In that step the state's time moves on and then one transition may fire: any-state
/// transitions first, then the state's own, each in the order added. So a trigger set during Update is used in
/// the same frame. <see cref="Play"/> switches at once.</para>
/// <para>Parameters: setting a trigger leaves it set until a transition that tests it fires (which switches it
/// off) or <see cref="ResetTrigger"/>; setting it twice before that is the same as once. Names the controller
/// does not declare are ignored with one warning in the log.</para>
/// <para>Switching the animator (or its object) off puts it back to the default state with default parameters,
/// unless <see cref="keepAnimatorStateOnDisable"/>.</para>
/// </summary>
public sealed partial class Animator : Behaviour
{
    private AnimatorController? _controller;
    private float[] _floats = [];
    private int[] _ints = [];
    private bool[] _bools = [];
    private HashSet<string>? _warned;
    private bool _inSystem;

    /// <summary>The state machine this animator plays; setting it starts the default state with default values.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            _controller = value;
            if (value is null)
            {
                _floats = [];
                _ints = [];
                _bools = [];
                _current = -1;
                _previous = -1;
                return;
            }
            value.Seal();
            int n = value.parameters.Count;
            _floats = new float[n];
            _ints = new int[n];
            _bools = new bool[n];
            Rebind();
        }
    }

    /// <summary>Playback speed of every state (1 = as authored; 0 holds the pose).</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Advance on real time, so the animation ignores the time scale.</summary>
    public bool useUnscaledTime { get; set; }

    /// <summary>Keep the state and parameters when switched off (otherwise they reset).</summary>
    public bool keepAnimatorStateOnDisable { get; set; }

    /// <summary>True when a controller is set.</summary>
    public bool isInitialized => _controller is not null;

    /// <summary>Back to the default state at time 0 with every parameter at its default.</summary>
    public void Rebind()
    {
        if (_controller is null) return;
        IReadOnlyList<AnimatorParameter> ps = _controller.parameters;
        for (int i = 0; i < ps.Count; i++)
        {
            _floats[i] = ps[i].defaultFloat;
            _ints[i] = ps[i].defaultInt;
            _bools[i] = ps[i].type != AnimatorParameterType.Trigger && ps[i].defaultBool;
        }
        EnterState(_controller.FindState(_controller.defaultState!), 0f, 0f);
        _previous = -1;
    }

    // A parameter that changes value may let a transition that tests it pass where it failed before.
    private void Write<T>(int parameter, ref T slot, T value)
    {
        slot = value;
        _changed |= 1UL << (parameter & 63);
    }

    // Parameters set during Update are seen by this frame's step (after Update, routines and tweens).
    
    /// <summary>Sets a trigger; it stays set until a transition that tests it fires, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name)
    {
        int i = Find(name, AnimatorParameterType.Trigger);
        if (i >= 0 && !_bools[i]) Write(i, ref _bools[i], true);
    }

    /// <summary>Clears a trigger that no transition has used yet.</summary>
    public void ResetTrigger(string name)
    {
        int i = Find(name, AnimatorParameterType.Trigger);
        if (i >= 0 && _bools[i]) Write(i, ref _bools[i], false);
    }

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value)
    {
        int i = Find(name, AnimatorParameterType.Bool);
        if (i >= 0 && _bools[i] != value) Write(i, ref _bools[i], value);
    }

    /// <summary>A bool parameter's value; false for a name the controller does not declare as a bool.</summary>
    public bool GetBool(string name)
    {
        int i = Find(name, AnimatorParameterType.Bool);
        return i >= 0 && _bools[i];
    }

    /// <summary>Sets an int parameter.</summary>
    public void SetInteger(string name, int value)
    {
        int i = Find(name, AnimatorParameterType.Int);
        if (i >= 0 && _ints[i] != value) Write(i, ref _ints[i], value);
    }

    /// <summary>An int parameter's value; 0 for a name the controller does not declare as an int.</summary>
    public int GetInteger(string name)
    {
        int i = Find(name, AnimatorParameterType.Int);
        return i >= 0 ? _ints[i] : 0;
    }

    /// <summary>Sets a float parameter (a state's speed may follow one).</summary>
    public void SetFloat(string name, float value)
    {
        int i = Find(name, AnimatorParameterType.Float);
        if (i >= 0 && !_floats[i].Equals(value)) Write(i, ref _floats[i], value);
    }

    /// <summary>A float parameter's value; 0 for a name the controller does not declare as a float.</summary>
    public float GetFloat(string name)
    {
        int i = Find(name, AnimatorParameterType.Float);
        return i >= 0 ? _floats[i] : 0f;
    }

    /// <summary>True when the controller declares a trigger of this name that is set now.</summary>
    public bool IsTriggerSet(string name)
    {
        int i = Find(name, AnimatorParameterType.Trigger);
        return i >= 0 && _bools[i];
    }

    protected override void OnEngineEnable()
    {
        if (_inSystem) return;
        _inSystem = true;
        Runtime.GetSystem<AnimatorSystem>().Add(this);
    }

    protected override void OnEngineDisable()
    {
        if (_inSystem)
        {
            _inSystem = false;
            Runtime.GetSystem<AnimatorSystem>().Remove(this);
        }
        if (!keepAnimatorStateOnDisable) Rebind();
    }

    private int Find(string name, AnimatorParameterType type)
    {
        if (_controller is null) return -1;
        int i = _controller.FindParameter(name);
        if (i >= 0 && _controller.parameters[i].type == type) return i;
        if (FirstWarning(name))
            Runtime.Log.LogWarning(i < 0
                ? $"Animator on {gameObject.name}: parameter \"{name}\" does not exist"
                : $"Animator on {gameObject.name}: parameter \"{name}\" is not a {type.ToString().ToLowerInvariant()}");
        return -1;
    }

    /// <summary>
    /// True the first time a name goes wrong, so a per-frame call with a wrong name neither floods the log nor
    /// builds its message again every frame.
    /// </summary>
    private bool FirstWarning(string key)
    {
        _warned ??= new HashSet<string>(StringComparer.Ordinal);
        return _warned.Add(key);
    }
}
