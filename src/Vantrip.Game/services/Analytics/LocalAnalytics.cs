using System.Globalization;
using System.Text;
using System.Text.Json;
using Vantrip.Game.Services.AdNetwork;

namespace Vantrip.Game.Services.Analytics;

/// <summary>
/// The desktop's analytics service. Progression events, ad events and ad revenue become one JSON object per line
/// in <see cref="EventsFileName"/> in the data folder (and in <see cref="Lines"/>); remote settings come from the
/// JSON object in <see cref="RemoteConfigFileName"/> there, read once, with the caller's default for any key that
/// is missing. A missing or unreadable remote file leaves every key at its default; one whose text is not usable
/// is kept aside as <c>.bad</c> and logged.
/// Called on the main thread.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    public const string EventsFileName = "analytics-events.jsonl";
    public const string RemoteConfigFileName = "remote-config.json";
    private const int LinesCapacity = 2000;

    /// <summary>The events file is moved to <c>analytics-events.jsonl.old</c> whenever it would grow past this.</summary>
    public const long EventsFileMaxBytes = 4 * 1024 * 1024;

    private readonly string? _eventsPath;
    private readonly string? _remotePath;
    private readonly GameLog? _log;
    private readonly Func<double> _clock;
    private readonly List<string> _lines = new();
    private Dictionary<string, string>? _remote;
    private bool _eventsFileBroken;

    /// <param name="dataFolder">Where the two files live; null keeps the events in memory and has no remote settings.</param>
    /// <param name="log">Where problems with the files are reported.</param>
    /// <param name="clock">Seconds for the "t" field of each line (the game's unscaled clock); 0 when null.</param>
    public LocalAnalytics(string? dataFolder, GameLog? log, Func<double>? clock = null)
    {
        _log = log;
        _clock = clock ?? (static () => 0.0);
        if (string.IsNullOrEmpty(dataFolder)) return;
        _eventsPath = Path.Combine(dataFolder, EventsFileName);
        _remotePath = Path.Combine(dataFolder, RemoteConfigFileName);
    }

    /// <summary>Times <see cref="Initialize"/> was called.</summary>
    public int InitializeCount { get; private set; }

    /// <summary>The event lines written so far (the latest couple of thousand), oldest first.</summary>
    public IReadOnlyList<string> Lines => _lines;

    public void Initialize()
    {
        InitializeCount++;
        EnsureRemote();
    }

    public void AddProgressionEvent(ProgressionStatus status, string progression) =>
        Write(w =>
        {
            w.WriteString("type", "progression");
            w.WriteString("status", status.ToString());
            w.WriteString("progression", progression);
        });

    public void AddAdEvent(AdAction action, AdKind kind, string sdkName, string placement) =>
        Write(w =>
        {
            w.WriteString("type", "ad");
            w.WriteString("action", action.ToString());
            w.WriteString("adType", kind.ToString());
            w.WriteString("sdk", sdkName);
            w.WriteString("placement", placement);
        });

    public void AddAdRevenue(string network, string adUnit, string placement, double revenue) =>
        Write(w =>
        {
            w.WriteString("type", "revenue");
            w.WriteString("network", network);
            w.WriteString("adUnit", adUnit);
            w.WriteString("placement", placement);
            w.WriteNumber("revenue", revenue);
        });

    public void SubscribeAdRevenue(IAdMediationSdk sdk) => sdk.OnAdRevenuePaidEvent += OnAdRevenuePaid;

    private void OnAdRevenuePaid(string adUnitId, AdInfo info) =>
        AddAdRevenue(info.NetworkName, adUnitId, info.AdFormat, info.Revenue);

    public string GetRemoteConfigValue(string key, string defaultValue)
    {
        Dictionary<string, string> remote = EnsureRemote();
        return remote.TryGetValue(key, out string? v) ? v : defaultValue;
    }

    private Dictionary<string, string> EnsureRemote()
    {
        if (_remote is not null) return _remote;
        _remote = _remotePath is null
            ? new Dictionary<string, string>(StringComparer.Ordinal)
            : DataFile.Load(_remotePath, ParseRemote, new Dictionary<string, string>(StringComparer.Ordinal), _log);
        return _remote;
    }

    /// <summary>The remote settings object as texts by key (numbers and other values as their JSON text).</summary>
    private static Dictionary<string, string> ParseRemote(string text)
    {
        var remote = new Dictionary<string, string>(StringComparer.Ordinal);
        using JsonDocument doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("the remote settings must be one JSON object");
        foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            remote[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
        return remote;
    }

    private void Write(Action<Utf8JsonWriter> fields)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("t", Math.Round(_clock(), 3));
            fields(w);
            w.WriteEndObject();
        }
        string line = Encoding.UTF8.GetString(buffer.ToArray());
        if (_lines.Count >= LinesCapacity) _lines.RemoveRange(0, LinesCapacity / 4);
        _lines.Add(line);
        if (_eventsPath is null || _eventsFileBroken) return;
        try
        {
            RollingLogFile.AppendLine(_eventsPath, line, EventsFileMaxBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Analytics must never stop the game: stop writing and say why once.
            _eventsFileBroken = true;
            _log?.LogWarning($"analytics events could not be written to '{_eventsPath}', writing stopped: {ex.Message}");
        }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"LocalAnalytics({_lines.Count} events)");
}
