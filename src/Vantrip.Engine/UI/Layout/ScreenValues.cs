/*
 * Turns JSON elements and names from layout files into typed values without throwing on a wrong
 * shape: a method returns false and the caller decides what to report. The vector readers pass
 * each array element through TryFloat, so they share its limits. Both TryEnum overloads compare
 * names through LowerFirst. There is no shared state, so calls may come in any order.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Vantrip.Engine.Rendering;

namespace Vantrip.Engine.UI.Layout;

/// <summary>The value shapes of layout files: vectors as arrays, colours as "#RRGGBB(AA)", enumerations by name.</summary>
internal static class ScreenValues
{
    public static bool TryVector2(JsonElement e, out Vector2 v)
    {
        v = default;
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2) return false;
        // v is assigned only after both elements pass, so [1, "a"] leaves it at zero.
        if (!TryFloat(e[0], out float x) || !TryFloat(e[1], out float y)) return false;
        v = new Vector2(x, y);
        return true;
    }

    public static bool TryVector3(JsonElement e, out Vector3 v)
    {
        v = default;
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 3) return false;
        if (!TryFloat(e[0], out float x) || !TryFloat(e[1], out float y) || !TryFloat(e[2], out float z)) return false;
        v = new Vector3(x, y, z);
        return true;
    }

    public static bool TryFloat(JsonElement e, out float f)
    {
        f = 0f;
        // A number too large for a float, such as 1e999, can parse as infinity; the finite check
        // keeps it out of layout arithmetic.
        return e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out f) && float.IsFinite(f);
    }

    public static bool TryColor(JsonElement e, out Color c)
    {
        c = default;
        if (e.ValueKind != JsonValueKind.String) return false;
        try
        {
            c = Color.FromHex(e.GetString()!);
            // Parsing comes before the '#' check, so c is meaningful only when the result is true.
            return e.GetString()!.StartsWith('#');
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>An enumeration member by its name, its first letter in either case ("horizontal", "MiddleLeft").</summary>
    public static bool TryEnum<T>(string name, out T value) where T : struct, Enum
    {
        value = default;
        if (name.Length == 0 || char.IsDigit(name[0]) || name[0] == '-') return false;
        foreach (T member in Enum.GetValues<T>())
        {
            string m = member.ToString();
            if (m == name || LowerFirst(m) == name)
            {
                value = member;
                return true;
            }
        }
        return false;
    }

    public static bool TryEnum(Type type, string name, out object? value)
    {
        value = null;
        if (name.Length == 0 || char.IsDigit(name[0]) || name[0] == '-') return false;
        // Walking names instead of values lets members that share one value each match by their
        // own name.
        foreach (string m in Enum.GetNames(type))
        {
            if (m != name && LowerFirst(m) != name) continue;
            value = Enum.Parse(type, m);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Only the first character changes: "MiddleLeft" gives "middleLeft". The invariant culture
    /// keeps matching independent of the machine's language.
    /// </summary>
    public static string LowerFirst(string s) =>
        s.Length == 0 ? s : string.Concat(char.ToLower(s[0], CultureInfo.InvariantCulture).ToString(), s.AsSpan(1));
}
