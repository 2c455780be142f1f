using Vantrip.Engine.Tweening;

namespace Vantrip.Game.Runner.Menus;

/// <summary>A text that pulses for as long as it lives: down to 0.85 and back, 1 s each way.</summary>
public sealed class TextScaleAnimation : MonoBehaviour
{
    private TweenHandle _pulse;
    private bool _started;

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        _pulse = transform.ScaleTo(0.85f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetTarget(this);
    }

    protected override void OnDestroy() => _pulse.Kill(false);
}
