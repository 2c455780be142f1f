using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// Turns the gym's <see cref="SaveManagerIO.UserDataIO"/> into the text of "SaveData/GameData.json" and back:
/// one compact JSON object (no spaces or line breaks), members in field order, every number a decimal integer,
/// the three enumerations as their numbers. Reading matches members by name, skips members it does not know and
/// keeps a new record's values for those the text lacks; a value of the wrong kind fails the whole text.
/// </summary>
public static class GymSaveFile
{
    /// <summary>The save file's place inside the data folder.</summary>
    public const string RelativePath = "SaveData/GameData.json";

    /// <summary>The save file's folder inside the data folder.</summary>
    public const string FolderName = "SaveData";

    public const string FileName = "GameData.json";

    /// <summary>Suffix of the copy kept of a save file that could not be read.</summary>
    public const string BadSuffix = ".bad";

    /// <summary>The save text of <paramref name="data"/>.</summary>
    public static string ToJson(SaveManagerIO.UserDataIO data)
    {
        var buffer = new ArrayBufferWriter<byte>(512);
        using var w = new Utf8JsonWriter(buffer);
        Write(w, data);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Writes the save text of <paramref name="data"/> with <paramref name="w"/> and flushes it; a writer and
    /// buffer kept by the caller make a save allocate nothing here.
    /// </summary>
    public static void Write(Utf8JsonWriter w, SaveManagerIO.UserDataIO data)
    {
        ArgumentNullException.ThrowIfNull(w);
        ArgumentNullException.ThrowIfNull(data);
        w.WriteStartObject();
        w.WriteNumber("Cash", data.Cash);
        w.WriteNumber("energy", data.energy);
        w.WriteNumber("lookADTimes", data.lookADTimes);
        if (data.ZoneInfos is null) w.WriteNull("ZoneInfos");
        else
        {
            w.WriteStartArray("ZoneInfos");
            foreach (ZoneNodeSaveData zone in data.ZoneInfos)
            {
                w.WriteStartObject();
                w.WritePropertyName("ZoneNodeInfo");
                WriteNode(w, zone.ZoneNodeInfo);
                w.WriteStartArray("SubAreaNodeInfos");
                if (zone.SubAreaNodeInfos is not null)
                    foreach (NodeInfo area in zone.SubAreaNodeInfos) WriteNode(w, area);
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }
        w.WriteNumber("playerStrengthLevel", data.playerStrengthLevel);
        w.WriteNumber("iceboxLevel", data.iceboxLevel);
        w.WriteNumber("incomeLevel", data.incomeLevel);
        w.WriteNumber("trainingSpeedLevel", data.trainingSpeedLevel);
        w.WriteNumber("playerAttackLevel", data.playerAttackLevel);
        w.WriteNumber("playerHPLevel", data.playerHPLevel);
        w.WriteNumber("rank", data.rank);
        w.WriteNumber("rankScore", data.rankScore);
        w.WriteEndObject();
        w.Flush();
    }

    /// <summary>Reads a save text.</summary>
    /// <exception cref="FormatException">The text is not a save record (bad JSON, or a value of the wrong kind).</exception>
    public static SaveManagerIO.UserDataIO FromJson(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        try
        {
            using JsonDocument doc = JsonDocument.Parse(text);
            return Read(doc.RootElement);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            throw new FormatException(ex.Message, ex);
        }
    }

    private static SaveManagerIO.UserDataIO Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the gym save is not a JSON object");
        var data = new SaveManagerIO.UserDataIO();
        foreach (JsonProperty p in root.EnumerateObject())
        {
            JsonElement v = p.Value;
            switch (p.Name)
            {
                case "Cash": data.Cash = v.GetInt32(); break;
                case "energy": data.energy = v.GetInt32(); break;
                case "lookADTimes": data.lookADTimes = v.GetInt32(); break;
                case "ZoneInfos": data.ZoneInfos = ReadZones(v); break;
                case "playerStrengthLevel": data.playerStrengthLevel = UpgradeLevel(p); break;
                case "iceboxLevel": data.iceboxLevel = UpgradeLevel(p); break;
                case "incomeLevel": data.incomeLevel = UpgradeLevel(p); break;
                case "trainingSpeedLevel": data.trainingSpeedLevel = UpgradeLevel(p); break;
                case "playerAttackLevel": data.playerAttackLevel = UpgradeLevel(p); break;
                case "playerHPLevel": data.playerHPLevel = UpgradeLevel(p); break;
                case "rank": data.rank = v.GetInt32(); break;
                case "rankScore": data.rankScore = v.GetInt32(); break;
            }
        }
        return data;
    }

    // Upgrades start at level 0 and only go up: a level below that is damage (an icebox at level -1 has no model
    // to show), so the file is kept aside like any other damaged save.
    private static int UpgradeLevel(JsonProperty p)
    {
        int level = p.Value.GetInt32();
        if (level < 0) throw new FormatException($"\"{p.Name}\" is {level}, below level 0");
        return level;
    }

    private static List<ZoneNodeSaveData>? ReadZones(JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.Null) return null;
        if (v.ValueKind != JsonValueKind.Array) throw new FormatException("\"ZoneInfos\" is not an array");
        var zones = new List<ZoneNodeSaveData>(v.GetArrayLength());
        foreach (JsonElement z in v.EnumerateArray())
        {
            if (z.ValueKind != JsonValueKind.Object) throw new FormatException("a zone record is not an object");
            var zone = new ZoneNodeSaveData(new NodeInfo(), new List<NodeInfo>());
            foreach (JsonProperty p in z.EnumerateObject())
            {
                if (p.Name == "ZoneNodeInfo") zone.ZoneNodeInfo = ReadNode(p.Value);
                else if (p.Name == "SubAreaNodeInfos" && p.Value.ValueKind != JsonValueKind.Null)
                {
                    if (p.Value.ValueKind != JsonValueKind.Array) throw new FormatException("\"SubAreaNodeInfos\" is not an array");
                    foreach (JsonElement a in p.Value.EnumerateArray()) zone.SubAreaNodeInfos.Add(ReadNode(a));
                }
            }
            zones.Add(zone);
        }
        return zones;
    }

    private static NodeInfo ReadNode(JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.Object) throw new FormatException("a node record is not an object");
        var node = new NodeInfo();
        foreach (JsonProperty p in v.EnumerateObject())
        {
            switch (p.Name)
            {
                case "id": node.id = p.Value.GetInt32(); break;
                case "zoneType": node.zoneType = (ZoneType)p.Value.GetInt32(); break;
                case "level": node.level = p.Value.GetInt32(); break;
                case "curState": node.curState = (NodeState)p.Value.GetInt32(); break;
                case "areaType": node.areaType = (AreaType)p.Value.GetInt32(); break;
                case "skinId": node.skinId = p.Value.GetInt32(); break;
                case "spentPurchaseCost": node.spentPurchaseCost = p.Value.GetInt32(); break;
            }
        }
        return node;
    }

    private static void WriteNode(Utf8JsonWriter w, NodeInfo n)
    {
        w.WriteStartObject();
        w.WriteNumber("id", n.id);
        w.WriteNumber("zoneType", (int)n.zoneType);
        w.WriteNumber("level", n.level);
        w.WriteNumber("curState", (int)n.curState);
        w.WriteNumber("areaType", (int)n.areaType);
        w.WriteNumber("skinId", n.skinId);
        w.WriteNumber("spentPurchaseCost", n.spentPurchaseCost);
        w.WriteEndObject();
    }
}
