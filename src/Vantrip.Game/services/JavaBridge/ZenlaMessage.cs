namespace Vantrip.Game.Services.JavaBridge;

/// <summary>A message the maker's analytics library sent: its id, sub-id and fields in the order they were set.</summary>
public sealed record ZenlaMessage(string Id, string SubId, IReadOnlyList<KeyValuePair<string, object>> Fields)
{
    /// <summary>The value of a field, or null when the message has none of that key.</summary>
    public object? this[string key]
    {
        get
        {
            for (int i = 0; i < Fields.Count; i++) if (Fields[i].Key == key) return Fields[i].Value;
            return null;
        }
    }
}
