using Vantrip.Engine.Tweening;

namespace Vantrip.Game.Shell;

/// <summary>The gym hint's bob: while shown, it slides to <see cref="endValue"/> and back, forever.</summary>
public sealed class UIEnterFitnessTween : MonoBehaviour
{
    /// <summary>The local position the hint slides to.</summary>
    public Vector3 endValue;

    /// <summary>The running slide.</summary>
    public TweenHandle tween;

    protected override void OnEnable() =>
        tween = transform.LocalMoveTo(endValue, 0.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);

    /// <summary>Stops the slide where it stands.</summary>
    protected override void OnDisable() => tween.Kill();
}
