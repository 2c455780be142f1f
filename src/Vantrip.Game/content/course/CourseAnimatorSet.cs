using Vantrip.Engine.Animation;

namespace Vantrip.Game.Content.Course;

/// <summary>One game's course animation controllers, made on first use (see <see cref="CourseAnimators"/>).</summary>
public sealed class CourseAnimatorSet
{
    public AnimatorController? Puncher;
    public AnimatorController? Dancer;
    public readonly Dictionary<string, AnimatorController> Pads = new(StringComparer.Ordinal);
}
