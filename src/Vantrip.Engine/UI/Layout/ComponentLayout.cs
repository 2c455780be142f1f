using System.Text.Json;

namespace Vantrip.Engine.UI.Layout;

/// <summary>A behaviour a widget adds (or, when it has one of that type already, sets up), with the members it sets.</summary>
public sealed class ComponentLayout
{
    internal ComponentLayout(string type, IReadOnlyList<KeyValuePair<string, JsonElement>> set)
    {
        Type = type;
        Set = set;
    }

    /// <summary>The behaviour's short type name.</summary>
    public string Type { get; }

    /// <summary>Member names and the values the layout gives them, in file order.</summary>
    public IReadOnlyList<KeyValuePair<string, JsonElement>> Set { get; }
}
