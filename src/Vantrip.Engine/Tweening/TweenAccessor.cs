namespace Vantrip.Engine.Tweening;

/// <summary>
/// Reads and writes one value of a target object for a tween. Make one per property, once, and share it
/// (see <see cref="TweenProperty{TTarget, TValue}"/>): a tween that uses it then allocates nothing.
/// </summary>
public abstract class TweenAccessor<TValue>
{
    /// <summary>The property's value on <paramref name="target"/>; called when the tween starts.</summary>
    public abstract TValue Get(object target);

    /// <summary>Writes the property; called on every frame the tween moves.</summary>
    public abstract void Set(object target, TValue value);
}
