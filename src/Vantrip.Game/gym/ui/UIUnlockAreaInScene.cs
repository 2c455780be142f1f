using System.Globalization;
using Vantrip.Engine.Tweening;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Gym.UI;

/// <summary>
/// The bobbing price tag over an offered machine: "$price" of its next level, greyed while the cash is short.
/// It redraws on every cash change and whenever it is shown.
/// </summary>
public sealed class UIUnlockAreaInScene : MonoBehaviour
{
    /// <summary>The tag's look while the cash is short.</summary>
    public static readonly Color Grey = new(0.62f, 0.62f, 0.66f, 1f);

    /// <summary>What bobs: the tag's labels.</summary>
    public Transform? bg;

    public TextMesh? costText;
    public TextMesh? dollarIcon;
    public TweenHandle _upDownAni;
    public AreaNode? _owner;

    private Color _costColor = Color.white;
    private Color _iconColor = Color.white;
    private Vector3 _bgHome;
    private bool _started;
    private Callback? _refresh;

    /// <summary>True while the tag shows the short-of-cash look.</summary>
    public bool IsGrey { get; private set; }

    protected override void Awake()
    {
        _owner = GetComponentInParent<AreaNode>(true);
        if (costText is not null) _costColor = costText.color;
        if (dollarIcon is not null) _iconColor = dollarIcon.color;
        if (bg is not null) _bgHome = bg.localPosition;
        _refresh = RefreshUI;
        EventCenterIO.AddEventListener(GameEventType.CashChange, _refresh);
    }

    protected override void OnDestroy()
    {
        if (_refresh is not null) EventCenterIO.RemoveListener(GameEventType.CashChange, _refresh);
    }

    protected override void OnEnable()
    {
        if (bg is not null)
        {
            bg.localPosition = _bgHome;
            _upDownAni = bg.LocalMoveYTo(_bgHome.Y + 0.2f, 0.35f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        }
        if (_started) RefreshUI();
    }

    protected override void OnDisable()
    {
        _upDownAni.Rewind();
        _upDownAni.Kill();
        if (bg is not null) bg.localPosition = _bgHome;
    }

    protected override void Start()
    {
        _started = true;
        if (costText is not null && _owner is not null)
            costText.text = "$" + _owner.GetLevelUpPurchaseCost().ToString(CultureInfo.InvariantCulture);
        RefreshUI();
    }

    /// <summary>Greys the tag while the cash is below the price.</summary>
    public void RefreshUI()
    {
        if (_owner is null || !SaveManagerIO.TryGetInstance(out SaveManagerIO? save)) return;
        IsGrey = save.Cash < _owner.GetLevelUpPurchaseCost();
        if (costText is not null) costText.color = IsGrey ? Grey : _costColor;
        if (dollarIcon is not null) dollarIcon.color = IsGrey ? Grey : _iconColor;
    }
}
