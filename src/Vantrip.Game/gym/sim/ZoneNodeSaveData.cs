namespace Vantrip.Game.Gym.Sim;

/// <summary>The saved record of one zone: its own state and its areas' states in the zone's area order.</summary>
public struct ZoneNodeSaveData
{
    public NodeInfo ZoneNodeInfo;

    public List<NodeInfo> SubAreaNodeInfos;

    /// <summary>An empty record: the zone's state is all zeros with id −1 (the given id is not used).</summary>
    public ZoneNodeSaveData(int id)
    {
        ZoneNodeInfo = new NodeInfo { id = -1 };
        SubAreaNodeInfos = new List<NodeInfo>();
    }

    public ZoneNodeSaveData(NodeInfo zoneNodeInfo, List<NodeInfo> subAreaNodeInfos)
    {
        ZoneNodeInfo = zoneNodeInfo;
        SubAreaNodeInfos = subAreaNodeInfos;
    }

    /// <summary>A copy that shares nothing with this record (the area list is copied too).</summary>
    public readonly ZoneNodeSaveData Copy() =>
        new(ZoneNodeInfo, SubAreaNodeInfos is null ? new List<NodeInfo>() : new List<NodeInfo>(SubAreaNodeInfos));
}
