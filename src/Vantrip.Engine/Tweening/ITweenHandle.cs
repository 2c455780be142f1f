namespace Vantrip.Engine.Tweening;

/// <summary>
/// A handle on a running tween or sequence. The settings and control extensions (<see cref="TweenSettings"/>,
/// <see cref="TweenControl"/>) take any handle and give the same type back, so a chain keeps its type.
/// </summary>
public interface ITweenHandle
{
    /// <summary>The plain handle of the tween or sequence behind this one.</summary>
    TweenHandle Tween { get; }
}
