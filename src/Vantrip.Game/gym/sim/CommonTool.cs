using System.Globalization;
using System.Text;

namespace Vantrip.Game.Gym.Sim;

/// <summary>Small helpers of the gym.</summary>
public static class CommonTool
{
    /// <summary>The names of the object and of all its ancestors, root first, joined by "/"; empty for none.</summary>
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

    /// <summary>Above 999999 whole millions and "M", below 10000 the number, otherwise whole thousands and "K".</summary>
    public static string LargeNumberProcess(int value)
    {
        if (value > 999999) return (value / 1000000).ToString(CultureInfo.InvariantCulture) + "M";
        if (value < 10000) return value.ToString(CultureInfo.InvariantCulture);
        return (value / 1000).ToString(CultureInfo.InvariantCulture) + "K";
    }
}
