using Vantrip.Game.Shell;

namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// One spot of a zone where a machine stands. It starts up with its zone, shows the roots of its state, and
/// when bought saves its zone at once, tells its special nodes, shows the machine and lets the customers know.
/// </summary>
public sealed class AreaNode : MonoBehaviour
{
    /// <summary>Per-level prices; entry 0 is the unlock price in cash.</summary>
    public NodeLevelUpInfo[] nodeUpGradeRequires = [];

    public GameObject? defaultRoot;
    public GameObject? showRoot;
    public GameObject? unlockedRoot;
    public bool isUnlockAdd;
    public bool isUpgradeAdd;
    public GameObject?[] levelUpRoots = [];

    /// <summary>The state now: as set on the map, then as saved.</summary>
    public NodeInfo curNodeInfo;

    /// <summary>Where the money packs of this area's machine land.</summary>
    public Transform? moneyArea;

    public ParticleSystem? unlockVfx;

    private ZoneNode? _parentZone;
    private readonly List<ISpecialNode> _specialNodes = new();
    private Action? _init, _ownerChange;

    /// <summary>The nearest zone above the area.</summary>
    public ZoneNode? ParentZone => _parentZone;

    protected override void Awake()
    {
        _parentZone = GetComponentInParent<ZoneNode>(includeInactive: true);
        if (_parentZone is null) return;
        _init = Init;
        _ownerChange = OnOwnerZoneChange;
        _parentZone.zoneInitDone.AddListener(_init);
        _parentZone.zoneChange.AddListener(_ownerChange);
    }

    protected override void OnDestroy()
    {
        if (_parentZone is null) return;
        if (_init is not null) _parentZone.zoneInitDone.RemoveListener(_init);
        if (_ownerChange is not null) _parentZone.zoneChange.RemoveListener(_ownerChange);
    }

    /// <summary>Start-up, when the zone has restored the saved states.</summary>
    public void Init()
    {
        UpGradeSpecialNode(true);
        RefreshArea(true);
    }

    /// <summary>Shows the roots of the area's state.</summary>
    public void RefreshArea(bool isInit) =>
        NodeRoots.Apply(curNodeInfo, defaultRoot, showRoot, unlockedRoot, isUnlockAdd, isUpgradeAdd, levelUpRoots);

    public void OnOwnerZoneChange() => RefreshArea(false);

    /// <summary>Sets the state and refreshes; does not save.</summary>
    public void ChangeAreaState(NodeState state)
    {
        curNodeInfo.curState = state;
        RefreshArea(false);
    }

    /// <summary>
    /// Unlocks (or upgrades) the area, paid for already by the caller: the save is written before the machine
    /// shows and before the customers hear of it.
    /// </summary>
    public void UpgradeArea()
    {
        curNodeInfo.level += 1;
        curNodeInfo.curState = NodeState.IsUnlock;
        _parentZone?.SaveCurZoneData();
        UpGradeSpecialNode(false);
        NodeRoots.Replay(unlockVfx);
        RefreshArea(false);
        EventCenterIO.TriggerEvent(GameEventType.AddTrainingNode);
    }

    /// <summary>Tells every special node the area's level.</summary>
    public void UpGradeSpecialNode(bool isInit)
    {
        for (int i = 0; i < _specialNodes.Count; i++) _specialNodes[i].LevelUp(curNodeInfo.level, isInit);
    }

    public void SetSpecialNode(ISpecialNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (!_specialNodes.Contains(node)) _specialNodes.Add(node);
    }

    /// <summary>The price of the next level, or 0 when every level is bought.</summary>
    public int GetLevelUpPurchaseCost() => NodeRoots.NextCost(nodeUpGradeRequires, curNodeInfo.level);
}
