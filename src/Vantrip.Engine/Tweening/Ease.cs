namespace Vantrip.Engine.Tweening;

/// <summary>
/// The shape of a tween's progress over its duration. "In" starts slow, "Out" ends slow, "InOut" does both.
/// A tween that sets none uses <see cref="TweenManager.DefaultEase"/> (<see cref="OutQuad"/> unless changed);
/// a sequence's own timeline is <see cref="Linear"/> unless set.
/// </summary>
public enum Ease
{
    /// <summary>Use the manager's default ease (for tweens) or linear (for sequences).</summary>
    Unset,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,

    /// <summary>Pulls back a little before setting off (goes below 0 early on).</summary>
    InBack,

    /// <summary>Overshoots the end a little and settles back (goes above 1 late on).</summary>
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}
