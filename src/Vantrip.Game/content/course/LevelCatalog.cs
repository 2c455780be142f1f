using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Vantrip.Game.Content.Levels;

namespace Vantrip.Game.Content.Course;

/// <summary>
/// The 20 level templates: each is a data file (<c>content/levels/level_NN.json</c>, built into the game) read
/// once and turned into a prefab at "Prefabs/Levels/Level_N" by <see cref="LevelBuilder"/>.
/// </summary>
public static class LevelCatalog
{
    /// <summary>Number of level templates.</summary>
    public const int TemplateCount = 20;

    private static readonly ConcurrentDictionary<int, LevelData> s_loaded = new();

    private static readonly JsonSerializerOptions s_json = new()
    {
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The resource path of template <paramref name="template"/>.</summary>
    public static string PathOf(int template) => string.Format(CultureInfo.InvariantCulture, ResourcePaths.Prefabs.LevelFormat, template);

    /// <summary>
    /// Registers every template's prefab. A path that is registered already is left alone, so a test can put a
    /// level of its own in place before the game starts.
    /// </summary>
    public static void Register(ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        for (int t = 1; t <= TemplateCount; t++)
        {
            string path = PathOf(t);
            if (resources.Contains(path)) continue;
            int template = t;
            resources.Register(path, () => Prefab(Load(template)));
        }
    }

    /// <summary>A prefab that builds <paramref name="data"/> (named "Level_N" after its template number).</summary>
    public static Prefab Prefab(LevelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new Prefab("Level_" + data.template.ToString(CultureInfo.InvariantCulture), root => LevelBuilder.Build(root, data));
    }

    /// <summary>The parsed data of template <paramref name="template"/> (1..20), read once.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No such template.</exception>
    public static LevelData Load(int template)
    {
        if (template < 1 || template > TemplateCount)
            throw new ArgumentOutOfRangeException(nameof(template), template, $"level templates are 1..{TemplateCount}");
        return s_loaded.GetOrAdd(template, static t => Parse(ReadText(t), t));
    }

    /// <summary>Reads a level file's text.</summary>
    /// <exception cref="InvalidDataException">The text is not a level; the message names the file and the field.</exception>
    public static LevelData Parse(string json, int template = 0)
    {
        string file = template == 0 ? "(text)" : FileName(template);
        LevelData? data;
        try
        {
            data = JsonSerializer.Deserialize<LevelData>(json, s_json);
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            throw new InvalidDataException($"level file {file} is not valid: {ex.Message}", ex);
        }
        if (data is null) throw new InvalidDataException($"level file {file} is empty");
        if (template != 0 && data.template != template)
            throw new InvalidDataException($"level file {file} says it is template {data.template}");
        LevelCheck.Check(data, file);
        if (data.finish <= data.spawn) throw new InvalidDataException($"level file {file}: the finish lies before the start");
        return data;
    }

    /// <summary>The name of template <paramref name="template"/>'s file.</summary>
    public static string FileName(int template) => "level_" + template.ToString("00", CultureInfo.InvariantCulture) + ".json";

    private static string ReadText(int template)
    {
        string name = "Vantrip.Game.content.levels." + FileName(template);
        using Stream stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
            ?? throw new InvalidDataException($"level file {name} is not built into the game");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
