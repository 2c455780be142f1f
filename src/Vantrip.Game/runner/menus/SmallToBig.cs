using Vantrip.Engine.Tweening;

namespace Vantrip.Game.Runner.Menus;

/// <summary>
/// The coin counter's "smalltobig" pop: shrinks it a little at once and lets it grow back to its own size in
/// 0.2 s. A pop during a pop starts again from the counter's own size, so the counter never creeps.
/// </summary>
public sealed class SmallToBig : MonoBehaviour
{
    private Vector3 _size;
    private bool _sized;
    private TweenHandle _pop;

    /// <summary>Plays the pop on <paramref name="target"/> (adding the player on first use).</summary>
    public static void Play(GameObject target)
    {
        SmallToBig pop = target.GetComponent<SmallToBig>() ?? target.AddComponent<SmallToBig>();
        pop.Pop();
    }

    public void Pop()
    {
        if (!_sized)
        {
            _size = transform.localScale;
            _sized = true;
        }
        _pop.Kill(false);
        transform.localScale = _size * 0.8f;
        _pop = transform.ScaleTo(_size, 0.2f).SetEase(Ease.OutBack).SetTarget(this);
    }
}
