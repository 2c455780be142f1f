namespace Vantrip.Engine.Animation;

/// <summary>
/// A named state of an animation controller: how long one pass of its motion lasts, whether it loops, how fast
/// it plays and where it can go next. The renderer turns the state and its normalised time into a pose.
/// </summary>
public sealed class AnimatorState
{
    private readonly AnimatorController _owner;
    private readonly List<AnimatorTransition> _transitions = new(2);

    internal AnimatorState(AnimatorController owner, string name, float length, bool loop)
    {
        _owner = owner;
        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    public string name { get; }

    /// <summary>Seconds of one pass at speed 1 (at least a tiny positive number).</summary>
    public float length { get; }

    public bool loop { get; }

    /// <summary>Playback speed of this state, times the animator's <see cref="Animator.speed"/>.</summary>
    public float speed { get; private set; } = 1f;

    /// <summary>A float parameter that multiplies <see cref="speed"/>, or null.</summary>
    public string? speedParameter { get; private set; }

    /// <summary>The transitions out of this state, tested in the order they were added.</summary>
    public IReadOnlyList<AnimatorTransition> transitions => _transitions;

    internal int SpeedParameterIndex = -1;

    public AnimatorTransition AddTransition(string destination)
    {
        _owner.ThrowIfSealed();
        var t = new AnimatorTransition(_owner, destination, fromAnyState: false);
        _transitions.Add(t);
        return t;
    }

    public AnimatorState WithSpeed(float value, string? parameter = null)
    {
        _owner.ThrowIfSealed();
        speed = value;
        speedParameter = parameter;
        return this;
    }
}
