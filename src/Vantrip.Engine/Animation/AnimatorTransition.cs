namespace Vantrip.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to <see cref="destination"/>. It fires when all its conditions hold
/// and, with an exit time, once the source state's normalised time has reached <see cref="exitTime"/> (for a
/// looping state with an exit time below 1: when a loop passes that point). Firing switches off the triggers its
/// conditions test. Build transitions through <see cref="AnimatorState.AddTransition"/> or
/// <see cref="AnimatorController.AddAnyStateTransition"/>.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController _owner;
    private readonly List<AnimatorCondition> _conditions = new(2);

    internal AnimatorTransition(AnimatorController owner, string destination, bool fromAnyState)
    {
        _owner = owner;
        this.destination = destination;
        canTransitionToSelf = fromAnyState;
    }

    public string destination { get; }
    public IReadOnlyList<AnimatorCondition> conditions => _conditions;
    public bool hasExitTime { get; private set; }
    public float exitTime { get; private set; }

    /// <summary>Seconds over which the renderer fades from the old pose to the new one (the state switches at once).</summary>
    public float duration { get; private set; }

    /// <summary>Normalised time at which the destination starts.</summary>
    public float offset { get; private set; }

    /// <summary>For any-state transitions: whether it may fire while the destination is already playing (default true).</summary>
    public bool canTransitionToSelf { get; private set; }

    internal int DestinationIndex = -1;
    internal int[] ConditionParameters = [];
    /// <summary>A bit per parameter the conditions test (index modulo 64).</summary>
    internal ulong ParameterMask;

    /// <summary>Adds a condition; the parameter must be declared on the controller.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode = AnimatorConditionMode.If,
        float threshold = 0f)
    {
        _owner.ThrowIfSealed();
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Adds a condition that a bool is false.</summary>
    public AnimatorTransition WhenNot(string parameter) => When(parameter, AnimatorConditionMode.IfNot);

    public AnimatorTransition WithExitTime(float normalizedTime)
    {
        _owner.ThrowIfSealed();
        hasExitTime = true;
        exitTime = Math.Max(0f, normalizedTime);
        return this;
    }

    public AnimatorTransition WithDuration(float seconds)
    {
        _owner.ThrowIfSealed();
        duration = Math.Max(0f, seconds);
        return this;
    }

    public AnimatorTransition WithOffset(float normalizedTime)
    {
        _owner.ThrowIfSealed();
        offset = Math.Max(0f, normalizedTime);
        return this;
    }

    public AnimatorTransition CanTransitionToSelf(bool allowed)
    {
        _owner.ThrowIfSealed();
        canTransitionToSelf = allowed;
        return this;
    }
}
