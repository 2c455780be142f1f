/*
 * Pairs a getter with a setter for each transform value that can be animated. TransformTweens
 * picks a pair and hands it to the TweenManager with the transform as target, so the pairs hold no
 * per-object state and one instance serves every transform.
 */
using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Tweening;

/// <summary>The transform properties tweens read and write, shared by every transform tween.</summary>
public static class TransformProperties
{
    public static readonly TweenProperty<Transform, Vector3> Position =
        new(static t => t.position, static (t, v) => t.position = v);

    /// <summary>
    /// Also written by LocalJumpTo and ShakePosition; each write replaces all three axes.
    /// </summary>
    public static readonly TweenProperty<Transform, Vector3> LocalPosition =
        new(static t => t.localPosition, static (t, v) => t.localPosition = v);

    /// <summary>
    /// The setter re-reads the position at each write and replaces X only, so changes made
    /// meanwhile to Y and Z survive: writing 5 over (1, 2, 3) gives (5, 2, 3).
    /// </summary>
    public static readonly TweenProperty<Transform, float> PositionX =
        new(static t => t.position.X, static (t, v) => t.position = t.position with { X = v });

    public static readonly TweenProperty<Transform, float> PositionY =
        new(static t => t.position.Y, static (t, v) => t.position = t.position with { Y = v });

    public static readonly TweenProperty<Transform, float> PositionZ =
        new(static t => t.position.Z, static (t, v) => t.position = t.position with { Z = v });

    /// <summary>
    /// Same read-then-replace as PositionX, but on the position under the parent.
    /// </summary>
    public static readonly TweenProperty<Transform, float> LocalPositionX =
        new(static t => t.localPosition.X, static (t, v) => t.localPosition = t.localPosition with { X = v });

    public static readonly TweenProperty<Transform, float> LocalPositionY =
        new(static t => t.localPosition.Y, static (t, v) => t.localPosition = t.localPosition with { Y = v });

    public static readonly TweenProperty<Transform, float> LocalPositionZ =
        new(static t => t.localPosition.Z, static (t, v) => t.localPosition = t.localPosition with { Z = v });

    public static readonly TweenProperty<Transform, Quaternion> Rotation =
        new(static t => t.rotation, static (t, v) => t.rotation = v);

    /// <summary>
    /// ShakeRotation writes here too, not to the world rotation.
    /// </summary>
    public static readonly TweenProperty<Transform, Quaternion> LocalRotation =
        new(static t => t.localRotation, static (t, v) => t.localRotation = v);

    /// <summary>
    /// Uniform ScaleTo passes one number repeated on three axes.
    /// </summary>
    public static readonly TweenProperty<Transform, Vector3> LocalScale =
        new(static t => t.localScale, static (t, v) => t.localScale = v);
}
