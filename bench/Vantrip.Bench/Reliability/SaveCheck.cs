using System.Text.Json;
using Vantrip.Engine.Diagnostics;
using Vantrip.Engine.Storage;
using Vantrip.Game.Shell;

namespace Vantrip.Bench.Reliability;

/// <summary>
/// Reads everything the game keeps in a data folder the way the game would, without changing any of it, and says
/// what does not parse: the preference store and the runner profile in it, the gym save, the analytics events,
/// the maker's message log and the game log (each with its rolled-over part), and any file kept aside as damaged.
/// </summary>
public static class SaveCheck
{
    /// <summary>What a folder holds: the problems found, the runner level saved (0 with none) and temporary files present.</summary>
    public sealed record Report(IReadOnlyList<string> Problems, int Level, int TempFiles, IReadOnlyList<string> TempNames);

    public static Report Folder(string folder)
    {
        var problems = new List<string>();
        int level = Profile(folder, problems);
        JsonFile(Path.Combine(folder, "SaveData", "GameData.json"), problems);
        foreach (string lines in new[] { "analytics-events.jsonl", Path.Combine("logs", "zenla-messages.log") })
        {
            string path = Path.Combine(folder, lines);
            JsonLines(path, problems);
            JsonLines(RollingLogFile.OldPathFor(path), problems);
        }
        Text(Path.Combine(folder, "logs", "game.log"), problems);
        int temps = 0;
        var tempNames = new List<string>();
        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            if (file.EndsWith(".bad", StringComparison.Ordinal)) problems.Add($"'{Path.GetFileName(file)}' was kept aside as damaged");
            if (file.EndsWith(".tmp", StringComparison.Ordinal))
            {
                temps++;
                tempNames.Add(Path.GetRelativePath(folder, file));
            }
        }
        return new Report(problems, level, temps, tempNames);
    }

    // Read from a copy: loading the real file would move it aside if it were damaged.
    private static int Profile(string folder, List<string> problems)
    {
        string prefs = Path.Combine(folder, "prefs.json");
        if (!File.Exists(prefs)) return 0;
        string scratch = Path.Combine(Path.GetTempPath(), "vantrip-check-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            File.Copy(prefs, scratch);
            using var log = new GameLog(null, echoToConsole: false);
            var errors = new List<string>();
            log.MessageLogged += (lv, text) => { if (lv == LogLevel.Error) errors.Add(text); };
            var store = new PreferenceStore(scratch, log);
            store.Load();
            UserData data = ProfileStorage.Load(store, log);
            foreach (string e in errors) problems.Add("prefs.json: " + e.Replace(scratch, "prefs.json"));
            return store.HasKey(ProfileStorage.SaveKey) ? data.level : 0;
        }
        finally
        {
            foreach (string f in new[] { scratch, DataFile.BadPathFor(scratch) })
                if (File.Exists(f)) File.Delete(f);
        }
    }

    private static void JsonFile(string path, List<string> problems)
    {
        string? text = Read(path, problems);
        if (text is null) return;
        try
        {
            using JsonDocument _ = JsonDocument.Parse(text);
        }
        catch (JsonException ex)
        {
            problems.Add($"'{Path.GetFileName(path)}' does not parse: {ex.Message}");
        }
    }

    private static void JsonLines(string path, List<string> problems)
    {
        string? text = Read(path, problems);
        if (text is null) return;
        if (text.Length > 0 && text[^1] != '\n') problems.Add($"'{Path.GetFileName(path)}' ends in a torn line");
        int n = 0;
        foreach (string line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            n++;
            try
            {
                using JsonDocument _ = JsonDocument.Parse(line);
            }
            catch (JsonException)
            {
                problems.Add($"'{Path.GetFileName(path)}' line {n} does not parse");
                return;
            }
        }
    }

    private static void Text(string path, List<string> problems) => Read(path, problems);

    private static string? Read(string path, List<string> problems)
    {
        try
        {
            return DataFile.ReadText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            problems.Add($"'{Path.GetFileName(path)}' cannot be read: {ex.Message}");
            return null;
        }
    }
}
