using Vantrip.Engine.Tweening;
using Vantrip.Engine.UI;

namespace Vantrip.Game.Shell;

/// <summary>The start screen's pointing hand: while shown it swings to <see cref="swingTo"/> and back, forever.</summary>
public sealed class TapHint : MonoBehaviour
{
    // Interface rectangles are placed by their anchored position (the layout pass puts the transform back).
    private static readonly TweenProperty<RectTransform, Vector2> AnchoredPosition =
        new(static r => r.anchoredPosition, static (r, v) => r.anchoredPosition = v);

    /// <summary>The anchored position the hand swings to.</summary>
    public Vector2 swingTo;

    /// <summary>Seconds of one swing.</summary>
    public float duration = 0.9f;

    private TweenHandle _swing;

    protected override void OnEnable()
    {
        if (GetComponent<RectTransform>() is { } rect)
            _swing = Tweens.To(rect, AnchoredPosition, swingTo, duration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => _swing.Kill();
}
