using System.Collections.Immutable;
using System.Globalization;
using System.Text;

namespace Vantrip.Game.Gym.Sim;

/// <summary>Small helpers of the gym.</summary>
public static class CommonTool
{
    /// <summary>
    /// The names of <paramref name="node"/> and all its parents, root first, joined by "/" (empty for no node):
    /// the key under which a machine keeps its time, and the way log lines name an object.
    /// </summary>
    public static string GetObjectPathInScene(Transform? node)
    {
        if (node is null) return "";
        var names = new List<string>();
        for (Transform? t = node; t is not null; t = t.parent) names.Add(t.gameObject.name);
        var sb = new StringBuilder();
        for (int i = names.Count - 1; i >= 0; i--)
        {
            sb.Append(names[i]);
            if (i > 0) sb.Append('/');
        }
        return sb.ToString();
    }

    /// <summary>
    /// A count as the resource bar shows it: above 999999 the whole millions and "M", below 10000 the number
    /// itself, otherwise the whole thousands and "K".
    /// </summary>
    /// <remarks>Every label of a count from 0 up is made once, on first use, so redrawing the cash allocates nothing.</remarks>
    public static string LargeNumberProcess(int num)
    {
        if (num > 999999) return ShortLabels.Millions[num / 1000000];
        if (num < 0) return num.ToString(CultureInfo.InvariantCulture);
        if (num < 10000) return ShortLabels.Plain[num];
        return ShortLabels.Thousands[num / 1000];
    }

    /// <summary>
    /// A number already in a unit of <see cref="LargeNumberProcess"/> written with it ('K', 'M', or '\0' for none):
    /// 12 and 'K' give "12K". Labels the short format can show come from its table, so counting through them
    /// allocates nothing.
    /// </summary>
    public static string UnitLabel(int value, char unit)
    {
        ImmutableArray<string> table = unit switch { 'K' => ShortLabels.Thousands, 'M' => ShortLabels.Millions, _ => ShortLabels.Plain };
        int first = unit switch { 'K' => 10, 'M' => 1, _ => 0 };
        if (value >= first && value < table.Length) return table[value];
        string text = value.ToString(CultureInfo.InvariantCulture);
        return unit == '\0' ? text : text + unit;
    }

    // The labels of LargeNumberProcess, by the number shown: 0…9999, 10K…999K, 1M…2147M (unused low entries empty).
    private static class ShortLabels
    {
        public static readonly ImmutableArray<string> Plain = Make(0, 9999, "");
        public static readonly ImmutableArray<string> Thousands = Make(10, 999, "K");
        public static readonly ImmutableArray<string> Millions = Make(1, int.MaxValue / 1000000, "M");

        private static ImmutableArray<string> Make(int first, int last, string unit)
        {
            var labels = ImmutableArray.CreateBuilder<string>(last + 1);
            for (int i = 0; i <= last; i++) labels.Add(i < first ? "" : i.ToString(CultureInfo.InvariantCulture) + unit);
            return labels.MoveToImmutable();
        }
    }
}
