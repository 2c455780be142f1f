using Vantrip.Engine.UI;

namespace Vantrip.Game.Gym.UI;

/// <summary>The room pop-up: its rows raise the gym's four room stats; all rows redraw whenever it opens.</summary>
public sealed class UIUpGradeRoom : MonoBehaviour
{
    public Button? closeButton;

    /// <summary>Every row under the pop-up, inactive ones included, found when it is created.</summary>
    public UIUpgradeRoomGrid[] _grids = [];

    private Action? _close;

    protected override void Awake()
    {
        _grids = GetComponentsInChildren<UIUpgradeRoomGrid>(true);
        _close = Close;
        closeButton?.onClick.AddListener(_close);
    }

    protected override void OnDestroy()
    {
        if (_close is not null) closeButton?.onClick.RemoveListener(_close);
    }

    protected override void OnEnable() => RefreshAll();

    /// <summary>Redraws every row (prices turn grey or back with the cash).</summary>
    public void RefreshAll()
    {
        foreach (UIUpgradeRoomGrid grid in _grids) grid.RefreshUI();
    }

    private void Close() => gameObject.SetActive(false);
}
