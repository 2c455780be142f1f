namespace Vantrip.Engine.Animation;

/// <summary>
/// What an animator layer is playing: the state's name, its normalised time (0 at the start, 1 after one pass,
/// growing past 1 as a looping state repeats or a one-shot state holds its last pose), one pass's length in
/// seconds and whether it loops. The default value names no state.
/// </summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(string name, float normalizedTime, float length, bool loop, float speed)
    {
        this.name = name;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.loop = loop;
        this.speed = speed;
    }

    /// <summary>The state's name; null when nothing plays.</summary>
    public string? name { get; }

    public float normalizedTime { get; }
    public float length { get; }
    public bool loop { get; }

    /// <summary>The state's own speed (with its speed parameter), not counting the animator's speed.</summary>
    public float speed { get; }

    public bool IsName(string stateName) => name is not null && string.Equals(name, stateName, StringComparison.Ordinal);
}
