using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Vantrip.Game.Services.AdNetwork;

namespace Vantrip.Game.Services.Analytics;

/// <summary>
/// The desktop's analytics service. Progression events, ad events and ad revenue become one JSON object per line
/// in <see cref="EventsFileName"/> in the data folder (and in <see cref="Lines"/>); remote settings come from the
/// JSON object in <see cref="RemoteConfigFileName"/> there, read once, with the caller's default for any key that
/// is missing. A missing or unreadable remote file leaves every key at its default; one whose text is not usable
/// is kept aside as <c>.bad</c> and logged.
/// Called on the main thread. Each event is built in one reused buffer and handed to an
/// <see cref="EventFileWriter"/>, which appends it to the file off the main thread: an event allocates nothing
/// and never waits on the disk. <see cref="Flush"/> waits for the file; <see cref="Dispose"/> (when the game
/// ends) writes what is pending and closes it.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsService, IDisposable
{
    /// <summary>The events file is moved to <c>analytics-events.jsonl.old</c> whenever it would grow past this.</summary>
    public const long EventsFileMaxBytes = 4 * 1024 * 1024;

    public const string EventsFileName = "analytics-events.jsonl";
    public const string RemoteConfigFileName = "remote-config.json";
    private const int LinesCapacity = 2000;

    private readonly string? _eventsPath;
    private readonly string? _remotePath;
    private readonly GameLog? _log;
    private readonly Func<double> _clock;
    private readonly RecentLines _recent = new(LinesCapacity);
    private readonly ArrayBufferWriter<byte> _buffer = new(512);
    private readonly Utf8JsonWriter _json;
    private readonly EventFileWriter? _events;
    private Dictionary<string, string>? _remote;

    /// <param name="dataFolder">Where the two files live; null keeps the events in memory and has no remote settings.</param>
    /// <param name="log">Where problems with the files are reported.</param>
    /// <param name="clock">Seconds for the "t" field of each line (the game's unscaled clock); 0 when null.</param>
    public LocalAnalytics(string? dataFolder, GameLog? log, Func<double>? clock = null)
    {
        _log = log;
        _clock = clock ?? (static () => 0.0);
        _json = new Utf8JsonWriter(_buffer);
        if (string.IsNullOrEmpty(dataFolder)) return;
        _eventsPath = Path.Combine(dataFolder, EventsFileName);
        _remotePath = Path.Combine(dataFolder, RemoteConfigFileName);
        _events = new EventFileWriter(_eventsPath, EventsFileMaxBytes);
    }

    /// <summary>Times <see cref="Initialize"/> was called.</summary>
    public int InitializeCount { get; private set; }

    /// <summary>The event lines written so far (the latest couple of thousand), oldest first.</summary>
    public IReadOnlyList<string> Lines => _recent.Read();

    public void Initialize()
    {
        InitializeCount++;
        EnsureRemote();
    }

    public void AddProgressionEvent(ProgressionStatus status, string progression)
    {
        Utf8JsonWriter w = Begin();
        w.WriteString("type", "progression");
        w.WriteString("status", Enum.GetName(status));
        w.WriteString("progression", progression);
        End();
    }

    public void AddAdEvent(AdAction action, AdKind kind, string sdkName, string placement)
    {
        Utf8JsonWriter w = Begin();
        w.WriteString("type", "ad");
        w.WriteString("action", Enum.GetName(action));
        w.WriteString("adType", Enum.GetName(kind));
        w.WriteString("sdk", sdkName);
        w.WriteString("placement", placement);
        End();
    }

    public void AddAdRevenue(string network, string adUnit, string placement, double revenue)
    {
        Utf8JsonWriter w = Begin();
        w.WriteString("type", "revenue");
        w.WriteString("network", network);
        w.WriteString("adUnit", adUnit);
        w.WriteString("placement", placement);
        w.WriteNumber("revenue", revenue);
        End();
    }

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

    /// <summary>Waits until the events added so far are in the events file.</summary>
    public void Flush()
    {
        _events?.Flush();
        ReportFailure();
    }

    /// <summary>Writes what is still pending and closes the events file.</summary>
    public void Dispose()
    {
        _events?.Dispose();
        ReportFailure();
    }

    // One line is built in the same buffer by the same writer every time: an event allocates nothing.
    private Utf8JsonWriter Begin()
    {
        _buffer.ResetWrittenCount();
        _json.Reset(_buffer);
        _json.WriteStartObject();
        _json.WriteNumber("t", Math.Round(_clock(), 3));
        return _json;
    }

    private void End()
    {
        _json.WriteEndObject();
        _json.Flush();
        ReadOnlySpan<byte> line = _buffer.WrittenSpan;
        _recent.Add(line);
        _events?.Append(line);
        ReportFailure();
    }

    private void ReportFailure()
    {
        // Analytics must never stop the game: the writer stops writing and it is said once, here.
        if (_events?.TakeFailure() is { } why)
            _log?.LogWarning($"analytics events could not be written to '{_eventsPath}', writing stopped: {why}");
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"LocalAnalytics({_recent.Count} events)");
}
