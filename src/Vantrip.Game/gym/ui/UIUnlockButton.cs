/*
 * Ties an endless scale pulse to the button's active state: enabling starts it from the small
 * scale, disabling stops it and restores that scale.
 */
using Vantrip.Engine.Tweening;
using Vantrip.Engine.UI;

namespace Vantrip.Game.Gym.UI;

/// <summary>An unlock button's price label and its pulse: 0.8 ↔ 1.1 every 0.6 s while it is shown.</summary>
public sealed class UIUnlockButton : MonoBehaviour
{
    /// <summary>
    /// When null, UIUnlockButtonManager writes its offer text to a Text among the button's children
    /// instead.
    /// </summary>
    public Text? numText;
    public float _initScale = 0.8f;
    public float _maxScale = 1.1f;
    /// <summary>
    /// Seconds for one leg; up and back takes twice this, 1.2 s.
    /// </summary>
    public float _changeTime = 0.6f;

    protected override void OnEnable()
    {
        transform.localScale = new Vector3(_initScale, _initScale, _initScale);
        transform.ScaleTo(_maxScale, _changeTime).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        this.KillTweens();
        transform.localScale = new Vector3(_initScale, _initScale, _initScale);
    }
}
