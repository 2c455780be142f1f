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
    public static string LargeNumberProcess(int num)
    {
        if (num > 999999) return (num / 1000000).ToString(CultureInfo.InvariantCulture) + "M";
        if (num < 10000) return num.ToString(CultureInfo.InvariantCulture);
        return (num / 1000).ToString(CultureInfo.InvariantCulture) + "K";
    }
}
