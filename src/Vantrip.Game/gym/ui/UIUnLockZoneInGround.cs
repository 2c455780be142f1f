using System.Globalization;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Gym.UI;

/// <summary>
/// The hammer price on the ground of an offered room, greyed while the hammers are short. It redraws on every
/// hammer change and whenever it is shown, so hammers won in the runner show at once.
/// </summary>
public sealed class UIUnLockZoneInGround : MonoBehaviour
{
    public ZoneNode? _ownerZone;

    /// <summary>The hammer sign.</summary>
    public TextMesh? icon;

    public TextMesh? text;

    private Color _normalColor = Color.white;
    private bool _started;
    private Callback? _refresh;

    /// <summary>True while the sign shows the short-of-hammers look.</summary>
    public bool IsGrey { get; private set; }

    protected override void Awake()
    {
        if (icon is not null) _normalColor = icon.color;
        _refresh = OnHammerChange;
        EventCenterIO.AddEventListener(GameEventType.HammerChange, _refresh);
        _ownerZone = GetComponentInParent<ZoneNode>(true);
    }

    protected override void OnDestroy()
    {
        if (_refresh is not null) EventCenterIO.RemoveListener(GameEventType.HammerChange, _refresh);
    }

    protected override void Start()
    {
        _started = true;
        OnHammerChange();
    }

    protected override void OnEnable()
    {
        if (_started) OnHammerChange();
    }

    /// <summary>Shows the room's hammer price, grey while the hammers are below it.</summary>
    public void OnHammerChange()
    {
        if (_ownerZone is null || !SaveManagerIO.TryGetInstance(out SaveManagerIO? save)) return;
        NodeLevelUpInfo[] requires = _ownerZone.nodeUpGradeRequires;
        int price = requires.Length > 0 ? requires[0].purchaseCost : 0;
        if (text is not null) text.text = price.ToString(CultureInfo.InvariantCulture) + " HAMMERS";
        IsGrey = save.Hammer < price;
        if (icon is not null) icon.color = IsGrey ? UIUnlockAreaInScene.Grey : _normalColor;
        if (text is not null) text.color = IsGrey ? UIUnlockAreaInScene.Grey : _normalColor;
    }
}
