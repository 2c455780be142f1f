using System.Text;
using System.Text.Json;

namespace Vantrip.Game.Services.JavaBridge;

/// <summary>
/// The desktop's stand-in of the maker's Java analytics library (the class <see cref="Name"/>). It takes the same
/// static fields and calls as the phone library, records every one in order (<see cref="Calls"/>), and writes each
/// completed message as one JSON line to its message log. The app key and secret are kept only in memory and are
/// recorded as "(hidden)". A call with a name or argument types the library does not have fails as Java would.
/// </summary>
public sealed class ZenlaSdkDesktop : IJavaClass
{
    public const string Name = "com.drevonix.zenlainit.ZenlaSDKInit";
    public const string Hidden = "(hidden)";

    /// <summary>The message log is moved to <c>&lt;file&gt;.old</c> whenever it would grow past this.</summary>
    public const long MessageLogMaxBytes = 1024 * 1024;

    private readonly object _gate = new();
    private readonly List<JavaCall> _calls = new();
    private readonly List<ZenlaMessage> _messages = new();
    private readonly string? _messageLogPath;
    private readonly GameLog? _log;
    private List<KeyValuePair<string, object>>? _open;
    private string _openId = "", _openSubId = "";
    private object? _appIn;
    private long _appId;
    private string _appKey = "", _appSecret = "";

    /// <param name="messageLogPath">File the messages are appended to; null keeps them in memory only.</param>
    /// <param name="log">Where a message log that cannot be written is reported.</param>
    public ZenlaSdkDesktop(string? messageLogPath, GameLog? log)
    {
        _messageLogPath = messageLogPath;
        _log = log;
    }

    public string ClassName => Name;

    /// <summary>Every static access so far, oldest first.</summary>
    public IReadOnlyList<JavaCall> Calls { get { lock (_gate) return _calls.ToArray(); } }

    /// <summary>The messages completed so far.</summary>
    public IReadOnlyList<ZenlaMessage> Messages { get { lock (_gate) return _messages.ToArray(); } }

    /// <summary>True once "InitZenlaSDK" has been called.</summary>
    public bool Initialized { get; private set; }

    internal string AppKey => _appKey;
    internal string AppSecret => _appSecret;

    public object? GetStatic(string field)
    {
        lock (_gate)
        {
            object? value = field switch
            {
                "appIn" => _appIn,
                "AppId" => _appId,
                "AppKey" or "AppSecret" => throw new InvalidOperationException($"{Name}.{field} cannot be read"),
                _ => throw new InvalidOperationException($"no static field {Name}.{field}"),
            };
            _calls.Add(new JavaCall("GetStatic", field, []));
            return value;
        }
    }

    public void SetStatic(string field, object? value)
    {
        lock (_gate)
        {
            object? recorded = value;
            switch (field)
            {
                case "appIn": _appIn = value is IJavaObject ? value : throw TypeFault(field, "an object", value); break;
                case "AppId": _appId = value is long l ? l : throw TypeFault(field, "a 64-bit int", value); break;
                case "AppKey": _appKey = value as string ?? throw TypeFault(field, "a text", value); recorded = Hidden; break;
                case "AppSecret": _appSecret = value as string ?? throw TypeFault(field, "a text", value); recorded = Hidden; break;
                default: throw new InvalidOperationException($"no static field {Name}.{field}");
            }
            _calls.Add(new JavaCall("SetStatic", field, [recorded is IJavaObject o ? o.ToText() : recorded]));
        }
    }

    public object? CallStatic(string method, object?[] args)
    {
        lock (_gate)
        {
            switch (method)
            {
                case "SetDefaultRegion" when args.Length == 0: break;
                case "InitZenlaSDK" when args.Length == 0: Initialized = true; break;
                case "CreateMsg" when args.Length == 0:
                    _open = new List<KeyValuePair<string, object>>();
                    _openId = _openSubId = "";
                    break;
                case "SetMsg" when args is [string key, string value]: Open(method).Add(new(key, value)); break;
                case "SetMsgInt" when args is [string key, int value]: Open(method).Add(new(key, value)); break;
                case "SetMsgInt" when args is [string key, long value]: Open(method).Add(new(key, value)); break;
                case "PostMsg" when args is [string id, string subId]:
                    Open(method);
                    _openId = id;
                    _openSubId = subId;
                    break;
                case "CompleteMsg" when args.Length == 0: Complete(Open(method)); break;
                default:
                    throw new InvalidOperationException($"no static method {Name}.{method} taking ({Types(args)})");
            }
            _calls.Add(new JavaCall("CallStatic", method, (object?[])args.Clone()));
            return null;
        }
    }

    private List<KeyValuePair<string, object>> Open(string method) =>
        _open ?? throw new InvalidOperationException($"{Name}.{method} called with no message open (CreateMsg first)");

    private void Complete(List<KeyValuePair<string, object>> fields)
    {
        var message = new ZenlaMessage(_openId, _openSubId, fields);
        _messages.Add(message);
        _open = null;
        if (_messageLogPath is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_messageLogPath))!);
            RollingLogFile.AppendLine(_messageLogPath, ToJsonLine(message), MessageLogMaxBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log?.LogWarning($"analytics library message log '{_messageLogPath}' could not be written: {ex.Message}");
        }
    }

    /// <summary>{"id":"10001","sub_id":"101","fields":{"game_id":"", ...}} with the fields in the order set.</summary>
    public static string ToJsonLine(ZenlaMessage message)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("id", message.Id);
            w.WriteString("sub_id", message.SubId);
            w.WriteStartObject("fields");
            foreach (KeyValuePair<string, object> f in message.Fields)
            {
                switch (f.Value)
                {
                    case int i: w.WriteNumber(f.Key, i); break;
                    case long l: w.WriteNumber(f.Key, l); break;
                    default: w.WriteString(f.Key, f.Value.ToString()); break;
                }
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static InvalidOperationException TypeFault(string field, string wanted, object? got) =>
        new($"{Name}.{field} takes {wanted}, not {got?.GetType().Name ?? "null"}");

    private static string Types(object?[] args)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < args.Length; i++)
        {
            if (i > 0) sb.Append(", ");
            sb.Append(args[i]?.GetType().Name ?? "null");
        }
        return sb.ToString();
    }
}
