using Vantrip.Engine.Tweening;
using Vantrip.Engine.UI;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Runner.Menus;

/// <summary>
/// The praise pop-up ("WOW", "PERFECT" …): each time its object is shown it pops its text in, wobbles it for
/// 2 s, shrinks it away and hides itself again. Callers set <see cref="complimetTxt"/> first.
/// The pop-up is made once, when the screen is built (the object starts shown and hides itself at once), and
/// played again from the start at every showing, so praising mid-level allocates nothing.
/// </summary>
public sealed class Compliment : MonoBehaviour, IPraise
{
    public Text? txt;
    public TweenSequence sq;

    private Action? _done;
    private bool _made;

    /// <summary>The text the next showing displays.</summary>
    public string complimetTxt { get; set; } = "";

    protected override void Awake()
    {
        txt ??= GetComponent<Text>();
        if (txt != null)
        {
            _done = Done;
            Transform t = txt.transform;
            t.localScale = Vector3.Zero;
            // It loops so that it is never used up; a showing ends at the first loop's end, where it hides itself.
            sq = Tweens.Sequence()
                .Append(t.ScaleTo(1f, 0.5f).SetEase(Ease.Linear))
                .Append(t.ShakeRotation(2f, new Vector3(0f, 0f, 10f), 10, 90f, true).SetEase(Ease.InOutSine))
                .Append(t.ScaleTo(0f, 0.5f).SetEase(Ease.Linear))
                .AppendCallback(_done)
                .SetLoops(-1, LoopType.Restart)
                .Pause();
        }
        gameObject.SetActive(false);
        _made = true;
    }

    protected override void OnEnable()
    {
        if (!_made || txt == null) return;
        txt.transform.localScale = Vector3.Zero;
        txt.text = complimetTxt;
        sq.Restart();
    }

    protected override void OnDisable() => sq.Pause();

    protected override void OnDestroy() => sq.Kill(false);

    private void Done()
    {
        gameObject.SetActive(false);
        if (txt != null) txt.text = "";
    }
}
