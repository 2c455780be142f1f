using System.Text.Json;
using Vantrip.Engine.Diagnostics;

namespace Vantrip.Engine.Storage;

/// <summary>
/// The game's key-value preference store: ints, floats and texts under text keys, kept in memory and written
/// to one JSON file by <see cref="Save"/>. Each key holds one value of one kind; reading it as another kind
/// (an int read with <see cref="GetFloat"/>, a text read with <see cref="GetInt"/>, ...) gives the default,
/// as game engines' preference stores do. Used from the game's thread only.
/// </summary>
/// <remarks>
/// File format, written by <see cref="Save"/> and read by <see cref="Load"/>:
/// <c>{"version":1,"entries":{"user.dat":{"t":"s","v":"..."},"game_vibration_setting":{"t":"i","v":1}}}</c>.
/// <c>t</c> is <c>i</c> (32-bit int), <c>f</c> (float) or <c>s</c> (text). Floats are written in their shortest
/// round-trip form, so they read back bit for bit; NaN and the infinities, which JSON numbers cannot hold, are
/// written as the texts <c>"NaN"</c>, <c>"Infinity"</c> and <c>"-Infinity"</c>.
/// </remarks>
public sealed class PreferenceStore
{
    private const int FormatVersion = 1;

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly GameLog? _log;
    private bool _saveFailing;

    /// <param name="filePath">The store's file; null keeps the store in memory only.</param>
    /// <param name="log">Where read and write failures are reported; may be null.</param>
    public PreferenceStore(string? filePath, GameLog? log)
    {
        FilePath = filePath is null ? null : Path.GetFullPath(filePath);
        _log = log;
    }

    /// <summary>The store's file, or null for a memory-only store.</summary>
    public string? FilePath { get; }

    /// <summary>True when a value changed since the last <see cref="Load"/> or successful <see cref="Save"/>.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Number of keys held.</summary>
    public int Count => _entries.Count;

    /// <summary>Where a file that could not be read is kept: <c>&lt;file&gt;.bad</c>.</summary>
    public static string BadPathFor(string path) => DataFile.BadPathFor(path);

    /// <summary>
    /// True when the file could not be read and could not be moved aside either: the store then never writes over
    /// it (<see cref="Save"/> refuses), so a profile that was only out of reach for a moment is not lost.
    /// </summary>
    public bool IsWriteBlocked { get; private set; }

    /// <summary>
    /// Replaces the values in memory with those of the file. A missing file is an empty store. A file that is
    /// corrupt, cut short, not valid UTF-8 or holding text a string cannot hold (a lone surrogate escape) is moved
    /// aside to <see cref="BadPathFor"/> (replacing an older one), an error is logged and the store starts empty,
    /// so a damaged file never stops the game and is never overwritten. A file that exists but cannot be read
    /// (permissions, another program holding it) is moved aside the same way; when even that fails the store
    /// starts empty with <see cref="IsWriteBlocked"/> set. A temporary file left by a save that was cut short is
    /// removed.
    /// </summary>
    public void Load()
    {
        _entries.Clear();
        IsDirty = false;
        IsWriteBlocked = false;
        _saveFailing = false;
        if (FilePath is null) return;
        AtomicFile.RemoveStaleTemp(FilePath);

        string? text;
        try
        {
            text = DataFile.ReadText(FilePath);
        }
        catch (InvalidDataException ex)
        {
            StartEmptyAside(ex.Message);
            return;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!DataFile.KeepAside(FilePath, "preference store could not be read: " + ex.Message, "started empty", _log))
            {
                IsWriteBlocked = true;
                _log?.LogError($"preference store '{FilePath}' is left as it is and nothing is saved over it this run");
            }
            return;
        }
        if (text is null) return;

        string? problem;
        try
        {
            problem = Parse(text, _entries);
        }
        catch (Exception ex) when (DataFile.IsBadText(ex))
        {
            problem = ex.Message;
        }
        if (problem is null) return;
        StartEmptyAside(problem);
    }

    private void StartEmptyAside(string problem)
    {
        _entries.Clear();
        DataFile.KeepAside(FilePath!, "preference store is damaged: " + problem, "started empty", _log);
    }

    /// <summary>
    /// Writes the store to its file atomically (see <see cref="AtomicFile"/>) when something changed since the
    /// last save; does nothing otherwise. A failed write leaves the old file as it was and keeps
    /// <see cref="IsDirty"/> set, so the next save tries again; the first failure of a run of failures is reported
    /// as an error in the log and on stderr (<see cref="GameLog.Alert"/>), and a save that works again says so.
    /// Refused while <see cref="IsWriteBlocked"/>.
    /// </summary>
    /// <returns>True when the file now holds the values in memory.</returns>
    public bool Save()
    {
        if (!IsDirty) return true;
        if (FilePath is null)
        {
            IsDirty = false;
            return true;
        }
        if (IsWriteBlocked) return false;
        try
        {
            AtomicFile.Write(FilePath, this, static (stream, self) => self.WriteJson(stream));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            if (!_saveFailing)
                _log?.Alert($"preference store '{FilePath}' could not be saved ({ex.Message}); the previous file is kept");
            _saveFailing = true;
            return false;
        }
        if (_saveFailing) _log?.LogWarning($"preference store '{FilePath}' is saved again");
        _saveFailing = false;
        IsDirty = false;
        return true;
    }

    // Reads and writes touch memory only; the file changes at Save (the game saves when it quits).

    /// <summary>The int under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none (or it holds another kind).</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _entries.TryGetValue(Check(key), out Entry e) && e.Kind == Kind.Int ? e.Int : defaultValue;

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none (or it holds another kind).</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        _entries.TryGetValue(Check(key), out Entry e) && e.Kind == Kind.Float ? e.Float : defaultValue;

    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none (or it holds another kind).</summary>
    public string GetString(string key, string defaultValue = "") =>
        _entries.TryGetValue(Check(key), out Entry e) && e.Kind == Kind.String ? e.Text! : defaultValue;

    /// <summary>Puts an int under <paramref name="key"/>, replacing a value of any kind.</summary>
    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));

    /// <summary>Puts a float under <paramref name="key"/>, replacing a value of any kind.</summary>
    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));

    /// <summary>Puts a text under <paramref name="key"/>, replacing a value of any kind.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new Entry(Kind.String, 0, 0f, value));
    }

    /// <summary>True when the key holds a value of any kind.</summary>
    public bool HasKey(string key) => _entries.ContainsKey(Check(key));

    /// <summary>Removes the key and its value, if any.</summary>
    public void DeleteKey(string key)
    {
        if (_entries.Remove(Check(key))) IsDirty = true;
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (_entries.Count == 0) return;
        _entries.Clear();
        IsDirty = true;
    }

    private void Set(string key, Entry value)
    {
        if (_entries.TryGetValue(Check(key), out Entry old) && old.SameAs(value)) return;
        _entries[key] = value;
        IsDirty = true;
    }

    private static string Check(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }

    private void WriteJson(Stream stream)
    {
        var keys = new List<string>(_entries.Keys);
        keys.Sort(StringComparer.Ordinal); // a stable order keeps the file diffable
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("version", FormatVersion);
        w.WriteStartObject("entries");
        foreach (string key in keys)
        {
            Entry e = _entries[key];
            w.WriteStartObject(key);
            switch (e.Kind)
            {
                case Kind.Int:
                    w.WriteString("t", "i");
                    w.WriteNumber("v", e.Int);
                    break;
                case Kind.Float:
                    w.WriteString("t", "f");
                    if (float.IsFinite(e.Float)) w.WriteNumber("v", e.Float);
                    else w.WriteString("v", float.IsNaN(e.Float) ? "NaN" : e.Float > 0 ? "Infinity" : "-Infinity");
                    break;
                default:
                    w.WriteString("t", "s");
                    w.WriteString("v", e.Text);
                    break;
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteEndObject();
        w.Flush();
    }

    /// <summary>Reads <paramref name="text"/> into <paramref name="into"/>; the problem found, or null.</summary>
    private static string? Parse(string text, Dictionary<string, Entry> into)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException ex)
        {
            return "not valid JSON: " + ex.Message;
        }
        using (doc)
        {
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "the top level is not an object";
            if (!root.TryGetProperty("version", out JsonElement version)
                || version.ValueKind != JsonValueKind.Number
                || !version.TryGetInt32(out int v) || v != FormatVersion)
                return "missing or unknown version";
            if (!root.TryGetProperty("entries", out JsonElement entries) || entries.ValueKind != JsonValueKind.Object)
                return "no entries object";
            foreach (JsonProperty p in entries.EnumerateObject())
            {
                if (!TryReadEntry(p.Value, out Entry e)) return $"entry '{p.Name}' is malformed";
                into[p.Name] = e;
            }
        }
        return null;
    }

    private static bool TryReadEntry(JsonElement el, out Entry entry)
    {
        entry = default;
        if (el.ValueKind != JsonValueKind.Object
            || !el.TryGetProperty("t", out JsonElement t) || t.ValueKind != JsonValueKind.String
            || !el.TryGetProperty("v", out JsonElement v))
            return false;
        switch (t.GetString())
        {
            case "i":
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int i)) return false;
                entry = new Entry(Kind.Int, i, 0f, null);
                return true;
            case "f":
                float f;
                if (v.ValueKind == JsonValueKind.Number)
                {
                    if (!v.TryGetSingle(out f) || !float.IsFinite(f)) return false;
                }
                else if (v.ValueKind == JsonValueKind.String)
                {
                    switch (v.GetString())
                    {
                        case "NaN": f = float.NaN; break;
                        case "Infinity": f = float.PositiveInfinity; break;
                        case "-Infinity": f = float.NegativeInfinity; break;
                        default: return false;
                    }
                }
                else return false;
                entry = new Entry(Kind.Float, 0, f, null);
                return true;
            case "s":
                if (v.ValueKind != JsonValueKind.String) return false;
                entry = new Entry(Kind.String, 0, 0f, v.GetString());
                return true;
            default:
                return false;
        }
    }

    private enum Kind : byte { Int, Float, String }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? Text)
    {
        /// <summary>Same kind and same value, floats compared bit for bit (so NaN equals NaN, 0 differs from -0).</summary>
        public bool SameAs(Entry other) =>
            Kind == other.Kind && Int == other.Int
            && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float)
            && string.Equals(Text, other.Text, StringComparison.Ordinal);
    }
}
