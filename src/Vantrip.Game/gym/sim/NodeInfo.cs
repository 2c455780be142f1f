namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// The saved state of one zone or area: seven numbers, written in this order. A value: copied on assignment.
/// </summary>
public struct NodeInfo : IEquatable<NodeInfo>
{
    /// <summary>A zone's id is its index in the gym's zone list; an area's id is its own, set on the map.</summary>
    public int id;

    public ZoneType zoneType;

    /// <summary>Upgrade level; 0 means never bought.</summary>
    public int level;

    public NodeState curState;

    public AreaType areaType;

    public int skinId;

    public int spentPurchaseCost;

    /// <summary>A node never bought and not offered yet.</summary>
    public NodeInfo(int id, ZoneType zoneType, AreaType areaType)
    {
        this.id = id;
        this.zoneType = zoneType;
        this.areaType = areaType;
        level = 0;
        curState = NodeState.Default;
        skinId = 0;
        spentPurchaseCost = 0;
    }

    public readonly bool Equals(NodeInfo other) =>
        id == other.id && zoneType == other.zoneType && level == other.level && curState == other.curState
        && areaType == other.areaType && skinId == other.skinId && spentPurchaseCost == other.spentPurchaseCost;

    public override readonly bool Equals(object? obj) => obj is NodeInfo other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(id, zoneType, level, curState, areaType, skinId, spentPurchaseCost);

    public static bool operator ==(NodeInfo a, NodeInfo b) => a.Equals(b);

    public static bool operator !=(NodeInfo a, NodeInfo b) => !a.Equals(b);

    public override readonly string ToString() => $"#{id} {zoneType}/{areaType} level {level} {curState}";
}
