namespace Vantrip.Game.Gym.Sim;

public sealed partial class SaveManagerIO
{
    /// <summary>
    /// The saved record of zone <paramref name="zoneId"/> (a copy). The first time any zone asks, the whole zone
    /// list is built from the map's own states and written. A saved list that lacks this zone (the map has grown
    /// since it was saved) gets the zone's map state added and written.
    /// </summary>
    public ZoneNodeSaveData GetZoneData(int zoneId)
    {
        if (zoneId < 0) throw new ArgumentOutOfRangeException(nameof(zoneId), zoneId, "zone ids start at 0");
        if (_userData.ZoneInfos is null) BuildZoneList();
        List<ZoneNodeSaveData> zones = _userData.ZoneInfos!;
        if (zoneId >= zones.Count || zones[zoneId].ZoneNodeInfo.id != zoneId)
        {
            ZoneNode? zone = FindZone(zoneId);
            ZoneNodeSaveData fresh = zone is not null ? MapState(zone) : new ZoneNodeSaveData(new NodeInfo { id = zoneId }, new List<NodeInfo>());
            Place(zones, fresh, zoneId);
            SaveData();
        }
        return zones[zoneId].Copy();
    }

    /// <summary>
    /// Stores one zone's record at the index of its id (the list grows to reach it, so a record never lands at
    /// another zone's place) and writes the file.
    /// </summary>
    public void SaveZoneData(ZoneNodeSaveData data)
    {
        int id = data.ZoneNodeInfo.id;
        if (id < 0)
        {
            Debug.LogError($"a gym zone record with id {id} was not saved: zone ids start at 0");
            return;
        }
        _userData.ZoneInfos ??= new List<ZoneNodeSaveData>();
        Place(_userData.ZoneInfos, data.Copy(), id);
        SaveData();
    }

    private void BuildZoneList()
    {
        ZoneNode[] found = FindObjectsOfType<ZoneNode>(includeInactive: true);
        var zones = new List<ZoneNodeSaveData>(found.Length);
        foreach (ZoneNode zone in found)
        {
            int id = zone.curNodeInfo.id;
            if (id < 0)
            {
                Debug.LogError($"the gym zone '{CommonTool.GetObjectPathInScene(zone.transform)}' has id {id} and is not saved");
                continue;
            }
            Place(zones, MapState(zone), id);
        }
        _userData.ZoneInfos = zones;
        SaveData();
    }

    private static ZoneNode? FindZone(int zoneId)
    {
        foreach (ZoneNode zone in FindObjectsOfType<ZoneNode>(includeInactive: true))
            if (zone.curNodeInfo.id == zoneId) return zone;
        return null;
    }

    /// <summary>A zone's current state and its areas' in the zone's order.</summary>
    internal static ZoneNodeSaveData MapState(ZoneNode zone)
    {
        var areas = new List<NodeInfo>(zone.subAreaNodes.Length);
        foreach (AreaNode area in zone.subAreaNodes) areas.Add(area.curNodeInfo);
        return new ZoneNodeSaveData(zone.curNodeInfo, areas);
    }

    // Gaps a record placed by id leaves hold empty records (id −1), which the zone's first request fills in.
    private static void Place(List<ZoneNodeSaveData> zones, ZoneNodeSaveData data, int id)
    {
        while (zones.Count <= id) zones.Add(new ZoneNodeSaveData(zones.Count));
        zones[id] = data;
    }
}
