using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantrip.Game.Content.Gym;

/// <summary>
/// The gym map: one data file (<c>content/gym/gym_map.json</c>, built into the game), read once and checked,
/// then built into the gym scene by <see cref="GymBuilder"/>. Never change the loaded map: games running side
/// by side share it.
/// </summary>
public static class GymMapCatalog
{
    private const string ResourceName = "Vantrip.Game.content.gym.gym_map.json";

    private static readonly JsonSerializerOptions s_json = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    private static readonly Lazy<GymMapData> s_map = new(static () => Parse(ReadText()));

    /// <summary>The gym's map, read once.</summary>
    public static GymMapData Standard => s_map.Value;

    /// <summary>Reads a map text and checks it.</summary>
    /// <exception cref="InvalidDataException">The text is not a usable gym map; the message says why.</exception>
    public static GymMapData Parse(string json)
    {
        GymMapData? map;
        try
        {
            map = JsonSerializer.Deserialize<GymMapData>(json, s_json);
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"the gym map is not valid: {ex.Message}", ex);
        }
        if (map is null) throw new InvalidDataException("the gym map is empty");
        Check(map);
        return map;
    }

    private static void Check(GymMapData map)
    {
        if (map.origin.Length != 3) throw new InvalidDataException("the gym map's origin is not [x, y, z]");
        if (map.floors.Count == 0) throw new InvalidDataException("the gym map has no floor");
        if (map.zones.Count == 0) throw new InvalidDataException("the gym map has no zones");
        if (map.queue.Count == 0) throw new InvalidDataException("the gym map has no queue spots");
        for (int i = 0; i < map.zones.Count; i++)
        {
            GymZoneData zone = map.zones[i];
            if (zone.id != i) throw new InvalidDataException($"gym zone {i} (\"{zone.name}\") says it has id {zone.id}: zone ids are their places in the list");
            var ids = new HashSet<int>();
            foreach (GymAreaData area in zone.areas)
            {
                if (!ids.Add(area.id)) throw new InvalidDataException($"gym zone {i} has two areas with id {area.id}");
                Point(area.at, $"area {area.id} of zone {i}");
            }
            Point(zone.unlockSpot, $"the unlock spot of zone {i}");
        }
        foreach (GymQueueSpot spot in map.queue) Point(spot.at, "a queue spot");
        Point(map.door, "the door");
        Point(map.waitingPoint, "the waiting point");
        Point(map.waterPoint.at, "the water point");
        Point(map.icebox.at, "the icebox");
    }

    private static void Point(float[] p, string what)
    {
        if (p is not { Length: 2 }) throw new InvalidDataException($"the gym map's place of {what} is not [x, z]");
    }

    private static string ReadText()
    {
        using Stream stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourceName)
            ?? throw new InvalidDataException($"the gym map {ResourceName} is not built into the game");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
