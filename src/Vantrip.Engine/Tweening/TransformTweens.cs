using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Tweening;

/// <summary>
/// Tweens of a transform. The transform is each tween's target: <c>Tweens.Kill(transform)</c> or
/// <see cref="KillTweens"/> stops them, and they die with the object. Position and rotation tweens without
/// "Local" work in world space; shakes work on the local values.
/// </summary>
public static class TransformTweens
{
    private static TweenManager M(Transform t) => t.Runtime.GetSystem<TweenManager>();

    /// <summary>Moves the world position to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenHandle MoveTo(this Transform t, Vector3 end, float duration) =>
        M(t).To(t, TransformProperties.Position, end, duration);

    /// <summary>Moves the world position's X alone (Y and Z stay free for other code).</summary>
    public static TweenHandle MoveXTo(this Transform t, float x, float duration) =>
        M(t).To(t, TransformProperties.PositionX, x, duration);

    /// <inheritdoc cref="MoveXTo"/>
    public static TweenHandle MoveYTo(this Transform t, float y, float duration) =>
        M(t).To(t, TransformProperties.PositionY, y, duration);

    /// <inheritdoc cref="MoveXTo"/>
    public static TweenHandle MoveZTo(this Transform t, float z, float duration) =>
        M(t).To(t, TransformProperties.PositionZ, z, duration);

    /// <summary>Moves the local position (under the parent) to <paramref name="end"/>.</summary>
    public static TweenHandle LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        M(t).To(t, TransformProperties.LocalPosition, end, duration);

    /// <summary>Moves the local position's X alone.</summary>
    public static TweenHandle LocalMoveXTo(this Transform t, float x, float duration) =>
        M(t).To(t, TransformProperties.LocalPositionX, x, duration);

    /// <inheritdoc cref="LocalMoveXTo"/>
    public static TweenHandle LocalMoveYTo(this Transform t, float y, float duration) =>
        M(t).To(t, TransformProperties.LocalPositionY, y, duration);

    /// <inheritdoc cref="LocalMoveXTo"/>
    public static TweenHandle LocalMoveZTo(this Transform t, float z, float duration) =>
        M(t).To(t, TransformProperties.LocalPositionZ, z, duration);

    /// <summary>
    /// Jumps to a world position along <paramref name="jumps"/> arcs <paramref name="power"/> units above the
    /// straight line, in <paramref name="duration"/> seconds in all.
    /// </summary>
    public static TweenHandle JumpTo(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        M(t).Jump(t, TransformProperties.Position, end, power, jumps, duration);

    /// <inheritdoc cref="JumpTo"/>
    public static TweenHandle LocalJumpTo(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        M(t).Jump(t, TransformProperties.LocalPosition, end, power, jumps, duration);

    /// <summary>Turns the world rotation to Euler degrees <paramref name="euler"/> along <paramref name="path"/>.</summary>
    public static TweenHandle RotateTo(this Transform t, Vector3 euler, float duration,
        RotationPath path = RotationPath.Shortest) =>
        M(t).Rotate(t, TransformProperties.Rotation, euler, duration, path);

    /// <summary>Turns the world rotation the shortest way to <paramref name="end"/>.</summary>
    public static TweenHandle RotateTo(this Transform t, Quaternion end, float duration) =>
        M(t).To(t, TransformProperties.Rotation, end, duration);

    /// <summary>Turns the local rotation to Euler degrees <paramref name="euler"/> along <paramref name="path"/>.</summary>
    public static TweenHandle LocalRotateTo(this Transform t, Vector3 euler, float duration,
        RotationPath path = RotationPath.Shortest) =>
        M(t).Rotate(t, TransformProperties.LocalRotation, euler, duration, path);

    /// <summary>Turns the local rotation the shortest way to <paramref name="end"/>.</summary>
    public static TweenHandle LocalRotateTo(this Transform t, Quaternion end, float duration) =>
        M(t).To(t, TransformProperties.LocalRotation, end, duration);

    /// <summary>Scales the local scale to <paramref name="end"/>.</summary>
    public static TweenHandle ScaleTo(this Transform t, Vector3 end, float duration) =>
        M(t).To(t, TransformProperties.LocalScale, end, duration);

    /// <summary>Scales to the same value on all three axes.</summary>
    public static TweenHandle ScaleTo(this Transform t, float end, float duration) =>
        M(t).To(t, TransformProperties.LocalScale, new Vector3(end), duration);

    /// <inheritdoc cref="TweenManager.Shake{TTarget}"/>
    public static TweenHandle ShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        M(t).Shake(t, TransformProperties.LocalScale, duration, strength, vibrato, randomness, fadeOut);

    /// <inheritdoc cref="TweenManager.Shake{TTarget}"/>
    public static TweenHandle ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        M(t).Shake(t, TransformProperties.LocalPosition, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> Euler degrees per axis.</summary>
    public static TweenHandle ShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        M(t).ShakeRotation(t, TransformProperties.LocalRotation, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Kills the tweens whose target is this component (for a transform: its moves, turns, scales and shakes).</summary>
    public static int KillTweens(this Component c, bool complete = false) =>
        c.Runtime.GetSystem<TweenManager>().Kill(c, complete);
}
