/*
 * Shows the profile's coin total, subscribing in Awake and unsubscribing in OnDestroy, since the
 * persistent bus would otherwise keep calling a destroyed label.
 */
using Vantrip.Engine.UI;

namespace Vantrip.Game.Shell;

/// <summary>The coin counter of the main screen, rewritten on every coin change.</summary>
public sealed class CoinLabel : MonoBehaviour
{
    public Text? coinTxt;

    /// <summary>
    /// Stays null when Awake found no bus, so OnDestroy has nothing to remove.
    /// </summary>
    private OnEvent? _onCoinChange;

    protected override void Awake()
    {
        EventManager? bus = EventManager.Instance;
        if (bus != null)
        {
            _onCoinChange = OnCoinChange;
            bus.AddListener(GameEvent.OnCoinChange, _onCoinChange);
        }
        // The bus does not replay earlier posts, so the first total is drawn here.
        Show();
    }

    protected override void OnDestroy()
    {
        if (_onCoinChange is null) return;
        EventManager.Instance?.RemoveEvent(GameEvent.OnCoinChange, _onCoinChange);
    }

    private void OnCoinChange(GameEvent eventType, Component sender, object? param) => Show();

    private void Show()
    {
        if (coinTxt != null) coinTxt.text = GameFormula.ShowNumber(Profile.Instance?.Coin ?? 0);
    }
}
