namespace Vantrip.Engine.Animation;

/// <summary>
/// The definition of a character's animation state machine, shared by every animator that uses it: states,
/// parameters (floats, ints, bools, triggers), transitions between states and from any state. Build it fully,
/// then hand it to animators: it is sealed the first time an animator takes it, and changing it after that
/// throws. Names are compared exactly (case matters), as the art names them.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private readonly Dictionary<string, int> _stateIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private string? _defaultState;

    /// <summary>An empty controller; add states, parameters and transitions, then give it to animators.</summary>
    public AnimatorController(string name = "Controller") => this.name = name;

    /// <summary>The controller's name, used in error messages.</summary>
    public string name { get; }

    /// <summary>The states in the order added (the first is the default unless <see cref="defaultState"/> is set).</summary>
    public IReadOnlyList<AnimatorState> states => _states;
    /// <summary>The parameters in the order added.</summary>
    public IReadOnlyList<AnimatorParameter> parameters => _parameters;

    /// <summary>Transitions tested before the current state's own, from whatever state is playing.</summary>
    public IReadOnlyList<AnimatorTransition> anyStateTransitions => _anyState;

    /// <summary>The state an animator enters first (and after a reset); the first state added unless set.</summary>
    public string? defaultState
    {
        get => _defaultState ?? (_states.Count > 0 ? _states[0].name : null);
        set
        {
            ThrowIfSealed();
            _defaultState = value;
        }
    }

    /// <summary>True once an animator has taken this controller; it can no longer change.</summary>
    public bool IsSealed { get; private set; }

    /// <summary>Adds a state whose motion lasts <paramref name="length"/> seconds per pass.</summary>
    public AnimatorState AddState(string stateName, float length = 1f, bool loop = true)
    {
        ThrowIfSealed();
        ArgumentException.ThrowIfNullOrEmpty(stateName);
        if (_stateIndex.ContainsKey(stateName)) throw new ArgumentException($"state \"{stateName}\" is already defined");
        var s = new AnimatorState(this, stateName, float.IsFinite(length) && length > 1e-4f ? length : 1e-4f, loop);
        _stateIndex.Add(stateName, _states.Count);
        _states.Add(s);
        return s;
    }

    /// <summary>Declares a float parameter with its starting value; returns this controller for chaining.</summary>
    public AnimatorController AddFloat(string parameterName, float defaultValue = 0f) =>
        Add(parameterName, AnimatorParameterType.Float, defaultValue, 0, false);

    /// <summary>Declares an int parameter with its starting value.</summary>
    public AnimatorController AddInt(string parameterName, int defaultValue = 0) =>
        Add(parameterName, AnimatorParameterType.Int, 0f, defaultValue, false);

    /// <summary>Declares a bool parameter with its starting value.</summary>
    public AnimatorController AddBool(string parameterName, bool defaultValue = false) =>
        Add(parameterName, AnimatorParameterType.Bool, 0f, 0, defaultValue);

    /// <summary>Declares a trigger (a bool that the transition using it clears).</summary>
    public AnimatorController AddTrigger(string parameterName) =>
        Add(parameterName, AnimatorParameterType.Trigger, 0f, 0, false);

    /// <summary>A transition into <paramref name="destination"/> from whatever state plays, tested before the state's own.</summary>
    public AnimatorTransition AddAnyStateTransition(string destination)
    {
        ThrowIfSealed();
        var t = new AnimatorTransition(this, destination, fromAnyState: true);
        _anyState.Add(t);
        return t;
    }

    /// <summary>Index of a state by name, or −1.</summary>
    public int FindState(string stateName) => _stateIndex.TryGetValue(stateName, out int i) ? i : -1;

    /// <summary>Index of a parameter by name, or −1.</summary>
    public int FindParameter(string parameterName) =>
        _parameterIndex.TryGetValue(parameterName, out int i) ? i : -1;

    internal void ThrowIfSealed()
    {
        if (IsSealed) throw new InvalidOperationException($"animation controller \"{name}\" is in use and can no longer change");
    }

    /// <summary>Checks every name once and seals the controller; called when an animator first takes it.</summary>
    internal void Seal()
    {
        if (IsSealed) return;
        if (_states.Count == 0) throw new InvalidOperationException($"animation controller \"{name}\" has no states");
        if (FindState(defaultState!) < 0)
            throw new InvalidOperationException($"animation controller \"{name}\" has no default state \"{defaultState}\"");
        foreach (AnimatorState s in _states)
        {
            if (s.speedParameter is not null) s.SpeedParameterIndex = Require(s.speedParameter, AnimatorParameterType.Float);
            foreach (AnimatorTransition t in s.transitions) Resolve(t);
        }
        foreach (AnimatorTransition t in _anyState) Resolve(t);
        IsSealed = true;
    }

    private void Resolve(AnimatorTransition t)
    {
        t.DestinationIndex = FindState(t.destination);
        if (t.DestinationIndex < 0)
            throw new InvalidOperationException($"animation controller \"{name}\": no state \"{t.destination}\"");
        t.ConditionParameters = new int[t.conditions.Count];
        t.ParameterMask = 0;
        for (int i = 0; i < t.conditions.Count; i++)
        {
            t.ConditionParameters[i] = Require(t.conditions[i].parameter, null);
            t.ParameterMask |= 1UL << (t.ConditionParameters[i] & 63);
        }
    }

    private int Require(string parameterName, AnimatorParameterType? type)
    {
        int i = FindParameter(parameterName);
        if (i < 0 || (type is { } want && _parameters[i].type != want))
            throw new InvalidOperationException($"animation controller \"{name}\": no {type?.ToString().ToLowerInvariant() ?? ""} parameter \"{parameterName}\"");
        return i;
    }

    private AnimatorController Add(string parameterName, AnimatorParameterType type, float f, int n, bool b)
    {
        ThrowIfSealed();
        ArgumentException.ThrowIfNullOrEmpty(parameterName);
        if (_parameterIndex.ContainsKey(parameterName))
            throw new ArgumentException($"parameter \"{parameterName}\" is already defined");
        _parameterIndex.Add(parameterName, _parameters.Count);
        _parameters.Add(new AnimatorParameter(parameterName, type, f, n, b));
        return this;
    }
}
