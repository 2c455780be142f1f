using System.Collections;
using System.Globalization;
using Vantrip.Engine.Tweening;
using Vantrip.Engine.UI;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Gym.UI;

/// <summary>
/// The gym's resource bar: cash and coins in the short number format ("12K", "3M"), hammers as a plain number,
/// energy as "n/50" with its bar. Redrawn on its first frame, on the mode switch and whenever one value changes.
/// </summary>
public sealed class UIResourcePanel : MonoBehaviour
{
    /// <summary>The most energy the bar shows.</summary>
    public const int MaxEnergy = 50;

    public Text? cashNum;
    public Text? hammerNum;
    public Text? coinNum;
    public Text? energyNum;

    /// <summary>The energy bar, a filled image 0..1.</summary>
    public Image? energySlider;

    private Callback? _cash;
    private Callback? _hammer;
    private Callback? _coin;
    private Callback? _energy;
    private float _countUp;

    protected override void Start()
    {
        RefreshUI();
        _cash = RefreshCash;
        _hammer = RefreshHammer;
        _coin = RefreshCoin;
        _energy = RefreshEnergy;
        EventCenterIO.AddEventListener(GameEventType.CashChange, _cash);
        EventCenterIO.AddEventListener(GameEventType.HammerChange, _hammer);
        EventCenterIO.AddEventListener(GameEventType.CoinChange, _coin);
        EventCenterIO.AddEventListener(GameEventType.EnergyChange, _energy);
    }

    // The bar lives as long as the gym; it leaves the bus when the gym is torn down so no dead label is called.
    protected override void OnDestroy()
    {
        if (_cash is not null) EventCenterIO.RemoveListener(GameEventType.CashChange, _cash);
        if (_hammer is not null) EventCenterIO.RemoveListener(GameEventType.HammerChange, _hammer);
        if (_coin is not null) EventCenterIO.RemoveListener(GameEventType.CoinChange, _coin);
        if (_energy is not null) EventCenterIO.RemoveListener(GameEventType.EnergyChange, _energy);
    }

    /// <summary>Redraws the four values.</summary>
    public void RefreshUI()
    {
        RefreshCash();
        RefreshHammer();
        RefreshCoin();
        RefreshEnergy();
    }

    /// <summary>
    /// Counts the cash label up to <paramref name="targetMoney"/>: after <paramref name="preTime"/> s of real
    /// time, over <paramref name="continueTime"/> s, in the label's own unit (plain, "K" or "M").
    /// </summary>
    public void MakeMoney(float preTime, float continueTime, int targetMoney) =>
        StartCoroutine(CountUp(preTime, continueTime, targetMoney));

    private IEnumerator CountUp(float preTime, float continueTime, int targetMoney)
    {
        yield return new WaitForSecondsRealtime(preTime);
        if (cashNum is null) yield break;
        string shown = cashNum.text ?? "";
        char unit = shown.Length > 0 && (shown[^1] == 'K' || shown[^1] == 'M') ? shown[^1] : '\0';
        int.TryParse(unit == '\0' ? shown : shown[..^1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int from);
        string target = CommonTool.LargeNumberProcess(targetMoney);
        char targetUnit = target[^1] == 'K' || target[^1] == 'M' ? target[^1] : '\0';
        int end = targetUnit switch { 'K' => targetMoney / 1000, 'M' => targetMoney / 1000000, _ => targetMoney };
        if (targetUnit != '\0' && unit != targetUnit)
        {
            from = 10;
            cashNum.text = "10" + targetUnit;
        }
        _countUp = from;
        Text label = cashNum;
        int written = int.MinValue;
        Tweens.To(() => _countUp, v =>
        {
            _countUp = v;
            // A new label only when the number shown changes, and from the short format's table.
            int n = (int)MathF.Floor(v);
            if (n == written) return;
            written = n;
            label.text = CommonTool.UnitLabel(n, targetUnit);
        }, end, continueTime);
    }

    private void RefreshCash()
    {
        if (cashNum is not null && SaveManagerIO.TryGetInstance(out SaveManagerIO? save)) cashNum.text = CommonTool.LargeNumberProcess(save.Cash);
    }

    private void RefreshHammer()
    {
        if (hammerNum is not null && SaveManagerIO.TryGetInstance(out SaveManagerIO? save))
            hammerNum.text = save.Hammer.ToString(CultureInfo.InvariantCulture);
    }

    private void RefreshCoin()
    {
        if (coinNum is not null && SaveManagerIO.TryGetInstance(out SaveManagerIO? save)) coinNum.text = CommonTool.LargeNumberProcess(save.Coin);
    }

    private void RefreshEnergy()
    {
        if (!SaveManagerIO.TryGetInstance(out SaveManagerIO? save)) return;
        int energy = save.Energy;
        if (energyNum is not null) energyNum.text = UITrainingProgress.Label(energy, MaxEnergy);
        if (energySlider is not null) energySlider.fillAmount = energy / (float)MaxEnergy;
    }
}
