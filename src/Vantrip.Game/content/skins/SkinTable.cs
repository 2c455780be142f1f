using System.Reflection;
using System.Text.Json;
using Vantrip.Game.Content.People;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Content.Skins;

/// <summary>
/// Reads the skin table, <c>skins.json</c>, built into the game: 18 rows in skin-index order. The table is
/// authored data, so a row that cannot be read stops the game at start with a message naming the row.
/// </summary>
public static class SkinTable
{
    /// <summary>Number of skins the game has.</summary>
    public const int Count = 18;

    /// <summary>The name the table is built into the game under.</summary>
    public const string ResourceName = "Vantrip.Game.content.skins.skins.json";

    private static readonly Lazy<IReadOnlyList<SkinLook>> s_looks = new(() => Parse(ReadBuiltIn()));

    /// <summary>The 18 looks, read once.</summary>
    public static IReadOnlyList<SkinLook> Looks => s_looks.Value;

    /// <summary>Reads a skin table from JSON text.</summary>
    /// <exception cref="FormatException">The text is not a table of 18 well-formed skins.</exception>
    public static IReadOnlyList<SkinLook> Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException ex)
        {
            throw new FormatException($"skin table skins.json: {ex.Message}", ex);
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("skins", out JsonElement rows)
                || rows.ValueKind != JsonValueKind.Array)
                throw new FormatException("skin table: expected an object with a \"skins\" array");
            if (rows.GetArrayLength() != Count)
                throw new FormatException($"skin table: expected {Count} skins, found {rows.GetArrayLength()}");

            var looks = new SkinLook[Count];
            int i = 0;
            foreach (JsonElement row in rows.EnumerateArray())
            {
                looks[i] = ReadRow(row, i);
                i++;
            }
            return looks;
        }
    }

    private static SkinLook ReadRow(JsonElement row, int index)
    {
        try
        {
            string name = Text(row, "name");
            SkinLevel level = Text(row, "level") switch
            {
                "CLASSIC" => SkinLevel.CLASSIC,
                "LEGENDARY" => SkinLevel.LEGENDARY,
                var other => throw new FormatException($"level \"{other}\" is not CLASSIC or LEGENDARY"),
            };
            return new SkinLook(name, level, Colour(row, "skinTone"), Colour(row, "top"), Colour(row, "bottom"),
                Model(row, "hair", PersonBuilder.HairModels), Colour(row, "hairColor"),
                Model(row, "shoes", PersonBuilder.ShoeModels), Colour(row, "shoesColor"));
        }
        catch (Exception ex) when (DataFile.IsBadText(ex))
        {
            throw new FormatException($"skin table skins.json, skin {index}: {ex.Message}", ex);
        }
    }

    private static string Text(JsonElement row, string key)
    {
        if (!row.TryGetProperty(key, out JsonElement v) || v.ValueKind != JsonValueKind.String)
            throw new FormatException($"\"{key}\" is missing or not a text");
        return v.GetString()!;
    }

    private static int Number(JsonElement row, string key)
    {
        if (!row.TryGetProperty(key, out JsonElement v) || v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int n))
            throw new FormatException($"\"{key}\" is missing or not a whole number");
        return n;
    }

    // A model number: 0 or less counts as the first model; past the last one is a mistake in the table.
    private static int Model(JsonElement row, string key, int models)
    {
        int n = Number(row, key);
        if (n > models) throw new FormatException($"\"{key}\" is model {n}, but there are only {models}");
        return n;
    }

    private static Color Colour(JsonElement row, string key)
    {
        string hex = Text(row, key);
        try
        {
            return Color.FromHex(hex);
        }
        catch (FormatException ex)
        {
            throw new FormatException($"\"{key}\": {ex.Message}", ex);
        }
    }

    private static string ReadBuiltIn()
    {
        Assembly assembly = typeof(SkinTable).Assembly;
        using Stream stream = assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"the skin table '{ResourceName}' is not built into {assembly.GetName().Name}");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
