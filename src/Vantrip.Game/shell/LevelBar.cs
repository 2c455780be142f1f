namespace Vantrip.Game.Shell;

/// <summary>
/// The level progress bar of the main screen: its icons show the block of consecutive levels that holds the
/// current one (1–5, 6–10 … with five icons), the levels up to the current one marked reached.
/// </summary>
public sealed class LevelBar : MonoBehaviour
{
    public LevelIcon[] levelIconList = [];

    private OnEvent? _onLevelChange;

    protected override void Awake()
    {
        EventManager? bus = EventManager.Instance;
        if (bus == null) return;
        _onLevelChange = OnLevelChange;
        bus.AddListener(GameEvent.OnLevelChange, _onLevelChange);
    }

    protected override void Start() => Layout();

    protected override void OnDestroy()
    {
        if (_onLevelChange is null) return;
        EventManager.Instance?.RemoveEvent(GameEvent.OnLevelChange, _onLevelChange);
    }

    private void OnLevelChange(GameEvent eventType, Component sender, object? param) => Layout();

    /// <summary>Shows the block of levels around the profile's level.</summary>
    public void Layout()
    {
        int n = levelIconList.Length;
        if (n == 0) return;
        int level = Profile.Instance?.Level ?? 1;
        int k = (level - 1) % n;
        for (int i = 0; i < n; i++)
            if (levelIconList[i] != null) levelIconList[i].SetState(level - k + i, i <= k);
    }
}
