using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Vantrip.Game.Shell;

/// <summary>
/// Turns the runner's <see cref="UserData"/> into its saved text and back. The text is one JSON object without
/// spaces or line breaks, keys in field order:
/// <c>{"coin":0,"hammer":0,"level":1,"distance":1,"force":1,"skins":[2,0,…,0],"skinLock":{"skin":-1,"rate":10}}</c>.
/// Reading is forgiving about what is missing (missing keys, a short skin list, a missing skin lock all take
/// the values of a new record) and strict about what is wrong (a value of the wrong kind fails the whole text).
/// </summary>
public static class ProfileStorage
{
    /// <summary>The preference key of the saved text.</summary>
    public const string SaveKey = "user.dat";

    /// <summary>Where a saved text that could not be read is kept.</summary>
    public const string BadKey = "user.dat.bad";

    /// <summary>The saved text of a record.</summary>
    public static string ToJson(UserData data)
    {
        using var buffer = new MemoryStream(256);
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("coin", data.coin);
            w.WriteNumber("hammer", data.hammer);
            w.WriteNumber("level", data.level);
            w.WriteNumber("distance", data.distance);
            w.WriteNumber("force", data.force);
            w.WriteStartArray("skins");
            foreach (int s in data.skins) w.WriteNumberValue(s);
            w.WriteEndArray();
            w.WriteStartObject("skinLock");
            w.WriteNumber("skin", data.skinLock.skin);
            WriteRate(w, data.skinLock.rate);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>Reads a saved text; throws <see cref="JsonException"/> or <see cref="FormatException"/> when it is not a record.</summary>
    public static UserData FromJson(string text) => FromJson(text, null);

    /// <summary>
    /// Reads a saved text. A value of the right kind but out of range (a level below 1 or past
    /// <see cref="UserData.MaxLevel"/>, a skin state other than 0..2, a skin on offer that is no skin, a rate that is
    /// not 0..100) takes the value of a new record and is named in <paramref name="outOfRange"/>, so one damaged
    /// field neither stops the runner from building a level nor wipes the coins beside it.
    /// </summary>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    /// <exception cref="FormatException">The text is not a record (a value of the wrong kind).</exception>
    public static UserData FromJson(string text, List<string>? outOfRange)
    {
        using JsonDocument doc = JsonDocument.Parse(text);
        JsonElement root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the saved text is not a JSON object");
        var data = new UserData();
        data.coin = ReadInt(root, "coin", data.coin);
        data.hammer = ReadInt(root, "hammer", data.hammer);
        data.level = ReadInt(root, "level", data.level);
        data.distance = ReadInt(root, "distance", data.distance);
        data.force = ReadInt(root, "force", data.force);
        if (root.TryGetProperty("skins", out JsonElement skins) && skins.ValueKind != JsonValueKind.Null)
        {
            if (skins.ValueKind != JsonValueKind.Array) throw new FormatException("\"skins\" is not an array");
            int i = 0;
            foreach (JsonElement s in skins.EnumerateArray())
            {
                // A longer list from some other build is cut to the 18 skins the game knows.
                if (i < UserData.SkinCount) data.skins[i] = s.GetInt32();
                i++;
            }
        }
        if (root.TryGetProperty("skinLock", out JsonElement skinLock) && skinLock.ValueKind != JsonValueKind.Null)
        {
            if (skinLock.ValueKind != JsonValueKind.Object) throw new FormatException("\"skinLock\" is not an object");
            data.skinLock.skin = ReadInt(skinLock, "skin", data.skinLock.skin);
            if (skinLock.TryGetProperty("rate", out JsonElement rate)) data.skinLock.rate = rate.GetSingle();
        }
        CheckRanges(data, outOfRange);
        return data;
    }

    private static void CheckRanges(UserData data, List<string>? outOfRange)
    {
        var fresh = new UserData();
        if (data.level < 1 || data.level > UserData.MaxLevel)
        {
            outOfRange?.Add($"level {data.level}");
            data.level = fresh.level;
        }
        for (int i = 0; i < data.skins.Length; i++)
        {
            if (data.skins[i] is >= 0 and <= 2) continue;
            outOfRange?.Add($"skins[{i}] {data.skins[i]}");
            data.skins[i] = fresh.skins[i];
        }
        int offer = data.skinLock.skin;
        float rate = data.skinLock.rate;
        bool offerOk = offer is SkinLock.None or SkinLock.AllUnlocked || (offer >= 0 && offer < UserData.SkinCount);
        if (!offerOk || !float.IsFinite(rate) || rate < 0f || rate > 100f)
        {
            outOfRange?.Add(string.Create(CultureInfo.InvariantCulture, $"skinLock {offer} at {rate}"));
            data.skinLock = fresh.skinLock;
        }
    }

    /// <summary>
    /// The record saved in <paramref name="prefs"/>, or a new record when there is none. A saved text that
    /// cannot be read is copied to <see cref="BadKey"/> and logged, and a new record is returned; one with values
    /// out of range is copied there too and logged, and those values are set as on a new record.
    /// </summary>
    public static UserData Load(PreferenceStore prefs, GameLog log)
    {
        if (!prefs.HasKey(SaveKey)) return new UserData();
        string text = prefs.GetString(SaveKey, "");
        try
        {
            var outOfRange = new List<string>();
            UserData data = FromJson(text, outOfRange);
            if (outOfRange.Count > 0)
            {
                prefs.SetString(BadKey, text);
                log.LogError($"the runner profile under \"{SaveKey}\" holds values out of range ({string.Join(", ", outOfRange)}); "
                    + $"kept the text under \"{BadKey}\" and set them as on a new profile");
            }
            return data;
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException)
        {
            prefs.SetString(BadKey, text);
            log.LogError($"the runner profile under \"{SaveKey}\" could not be read ({OneLine(ex.Message)}); "
                + $"kept it under \"{BadKey}\" and started a new profile");
            return new UserData();
        }
    }

    /// <summary>Stores the record under <see cref="SaveKey"/> and writes the store to disk.</summary>
    public static void Save(PreferenceStore prefs, UserData data)
    {
        prefs.SetString(SaveKey, ToJson(data));
        prefs.Save();
    }

    private static int ReadInt(JsonElement obj, string key, int fallback) =>
        obj.TryGetProperty(key, out JsonElement v) ? v.GetInt32() : fallback;

    private static void WriteRate(Utf8JsonWriter w, float rate)
    {
        // JSON numbers cannot hold NaN or the infinities; such a rate is saved as 0 rather than failing the save.
        w.WriteNumber("rate", float.IsFinite(rate) ? rate : 0f);
    }

    private static string OneLine(string message) => message.Replace('\r', ' ').Replace('\n', ' ');
}
