using Vantrip.Engine.UI;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Gym.UI;

/// <summary>
/// Stand-in of the gym's resource bar until it is built: cash, hammers, coins and energy as plain labels,
/// redrawn on the mode switch and whenever one of them changes.
/// </summary>
public sealed class UIResourcePanel : MonoBehaviour
{
    public Text? cashText;
    public Text? hammerText;
    public Text? coinText;
    public Text? energyText;

    private Callback? _refresh;

    protected override void Start()
    {
        RefreshUI();
        _refresh = RefreshUI;
        EventCenterIO.AddEventListener(GameEventType.CashChange, _refresh);
        EventCenterIO.AddEventListener(GameEventType.HammerChange, _refresh);
        EventCenterIO.AddEventListener(GameEventType.CoinChange, _refresh);
        EventCenterIO.AddEventListener(GameEventType.EnergyChange, _refresh);
    }

    protected override void OnDestroy()
    {
        if (_refresh is null) return;
        EventCenterIO.RemoveListener(GameEventType.CashChange, _refresh);
        EventCenterIO.RemoveListener(GameEventType.HammerChange, _refresh);
        EventCenterIO.RemoveListener(GameEventType.CoinChange, _refresh);
        EventCenterIO.RemoveListener(GameEventType.EnergyChange, _refresh);
    }

    /// <summary>Redraws the four values.</summary>
    public void RefreshUI()
    {
        if (!SaveManagerIO.TryGetInstance(out SaveManagerIO? save)) return;
        if (cashText is not null) cashText.text = CommonTool.LargeNumberProcess(save.Cash);
        if (hammerText is not null) hammerText.text = save.Hammer.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (coinText is not null) coinText.text = CommonTool.LargeNumberProcess(save.Coin);
        if (energyText is not null) energyText.text = save.Energy.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/50";
    }
}
