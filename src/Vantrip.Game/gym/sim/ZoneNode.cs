using Vantrip.Engine.UI;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// One zone of the gym (a room, or the fight zone). On its first frame it restores its own and its areas'
/// states from the save; unlocking it offers its areas and the next room, and unlocking the first room opens
/// the fight zone too. Every change is saved at once.
/// </summary>
public sealed class ZoneNode : MonoBehaviour
{
    /// <summary>Per-level prices; entry 0 is the unlock price in hammers.</summary>
    public NodeLevelUpInfo[] nodeUpGradeRequires = [];

    /// <summary>The state now; as set on the map it is the state of a new game. Its id is the zone's index.</summary>
    public NodeInfo curNodeInfo;

    public GameObject? defaultRoot;
    public GameObject? showRoot;
    public GameObject? unlockedRoot;

    /// <summary>The three roots pile up (true) or replace each other (false).</summary>
    public bool isUnlockAdd;

    /// <summary>The level roots pile up (true) or replace each other (false).</summary>
    public bool isUpgradeAdd;

    /// <summary>Entry i shows from level i + 1.</summary>
    public GameObject?[] levelUpRoots = [];

    /// <summary>Every area below the zone, active or not, depth first; collected when the zone is made.</summary>
    public AreaNode[] subAreaNodes = [];

    /// <summary>Raised once the zone has applied its saved state (its areas start up then).</summary>
    public readonly UIEvent zoneInitDone = new();

    /// <summary>Raised after every change of the zone's state (its areas refresh then).</summary>
    public readonly UIEvent zoneChange = new();

    public ParticleSystem? unlockVfx;

    protected override void Awake()
    {
        subAreaNodes = GetComponentsInChildren<AreaNode>(includeInactive: true);
    }

    protected override void Start() => Init();

    /// <summary>
    /// Restores the saved state: the zone's own, and each area's (matched by the area's id, so a map whose
    /// areas moved keeps what was bought); a fight zone is open as soon as the first room is.
    /// </summary>
    public void Init()
    {
        ZoneNodeSaveData saved = SaveManagerIO.Instance.GetZoneData(curNodeInfo.id);
        curNodeInfo = saved.ZoneNodeInfo;
        foreach (AreaNode area in subAreaNodes)
        {
            foreach (NodeInfo info in saved.SubAreaNodeInfos)
            {
                if (info.id != area.curNodeInfo.id) continue;
                area.curNodeInfo = info;
                break;
            }
        }
        if (curNodeInfo.zoneType == ZoneType.BattleZone && FirstZoneOpen())
        {
            curNodeInfo.level = 1;
            curNodeInfo.curState = NodeState.IsUnlock;
        }
        zoneInitDone.Invoke();
        RefreshZone(true);
    }

    /// <summary>Shows the roots of the zone's state.</summary>
    public void RefreshZone(bool isInit) =>
        NodeRoots.Apply(curNodeInfo, defaultRoot, showRoot, unlockedRoot, isUnlockAdd, isUpgradeAdd, levelUpRoots);

    /// <summary>Sets the zone's state, refreshes it and its areas, and saves.</summary>
    public void ChangeZoneState(NodeState state)
    {
        curNodeInfo.curState = state;
        RefreshZone(false);
        zoneChange.Invoke();
        SaveCurZoneData();
    }

    /// <summary>Unlocks (or upgrades) the zone: paid for already by the caller.</summary>
    public void UpGradeZone()
    {
        curNodeInfo.level += 1;
        curNodeInfo.curState = NodeState.IsUnlock;
        NodeRoots.Replay(unlockVfx);
        RefreshZone(false);
        RefreshOtherZone();
        zoneChange.Invoke();
        SaveCurZoneData();
    }

    /// <summary>
    /// The unlock cascade: the first room opens every fight zone; the zone offers its own areas (those not offered
    /// yet) and the next zone, unless that is a fight zone. The last zone of the list opens nothing more.
    /// </summary>
    public void RefreshOtherZone()
    {
        List<ZoneNode> zones = GameManagerIO.Instance.zoneNodes;
        int z = curNodeInfo.id;
        if (z >= zones.Count - 1) return;
        if (z == 0)
        {
            foreach (ZoneNode zone in zones)
                if (zone.curNodeInfo.zoneType == ZoneType.BattleZone && zone != this) zone.UpGradeZone();
        }
        foreach (AreaNode area in subAreaNodes)
        {
            // Only areas not offered yet are offered: a bought machine never turns back into an offer.
            if (area.curNodeInfo.curState != NodeState.Default) continue;
            area.curNodeInfo.curState = NodeState.IsCanShow;
            area.RefreshArea(false);
        }
        ZoneNode next = zones[z + 1];
        if (next.curNodeInfo.zoneType == ZoneType.BattleZone) return;
        next.curNodeInfo.curState = NodeState.IsCanShow;
        next.RefreshZone(false);
        next.zoneChange.Invoke();
        next.SaveCurZoneData();
    }

    /// <summary>Saves the zone's state with its areas' states in the zone's order.</summary>
    public void SaveCurZoneData() => SaveManagerIO.Instance.SaveZoneData(SaveManagerIO.MapState(this));

    private static bool FirstZoneOpen() =>
        GameManagerIO.TryGetInstance(out GameManagerIO? io) && io.zoneNodes.Count > 0
        && io.zoneNodes[0].curNodeInfo.curState == NodeState.IsUnlock;
}
