namespace Vantrip.Engine.Tweening;

/// <summary>
/// A tweenable property of a target type, made from a getter and a setter that take the target as an argument
/// (write them as static lambdas so nothing is captured). This is how other systems open their own types to
/// tweens, for example a UI image's fill amount:
/// <code>
/// static readonly TweenProperty&lt;Image, float&gt; Fill = new(static i =&gt; i.fillAmount, static (i, v) =&gt; i.fillAmount = v);
/// public static TweenHandle FillTo(this Image image, float end, float duration) =&gt; Tweens.To(image, Fill, end, duration);
/// </code>
/// </summary>
public sealed class TweenProperty<TTarget, TValue> : TweenAccessor<TValue> where TTarget : class
{
    private readonly Func<TTarget, TValue> _get;
    private readonly Action<TTarget, TValue> _set;

    /// <summary>A property from a getter and a setter; write both as static lambdas so nothing is captured.</summary>
    public TweenProperty(Func<TTarget, TValue> get, Action<TTarget, TValue> set)
    {
        _get = get ?? throw new ArgumentNullException(nameof(get));
        _set = set ?? throw new ArgumentNullException(nameof(set));
    }

    public override TValue Get(object target) => _get((TTarget)target);

    public override void Set(object target, TValue value) => _set((TTarget)target, value);
}
