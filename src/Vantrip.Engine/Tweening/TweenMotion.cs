namespace Vantrip.Engine.Tweening;

/// <summary>How a value tween turns its eased progress into a value.</summary>
internal enum TweenMotion : byte
{
    /// <summary>Straight from start to end (quaternions: the shortest turn).</summary>
    Lerp,

    /// <summary>Quaternion value driven by Euler angles moving from the start's angles to the end's.</summary>
    EulerBeyond360,

    /// <summary>Quaternion value: start rotation turned by a growing Euler delta about its own axes.</summary>
    LocalAxisAdd,

    /// <summary>Quaternion value: start rotation turned by a growing Euler delta about the outer axes.</summary>
    WorldAxisAdd,

    /// <summary>Vector3 position along arcs of a set height.</summary>
    Jump,

    /// <summary>Vector3 value shaken about its start.</summary>
    Shake,

    /// <summary>Quaternion value shaken about its start by Euler offsets.</summary>
    ShakeRotation,
}
