using System.Globalization;

namespace Vantrip.Game.Runner.Finale;

/// <summary>One multiplier tile of the runway: two halves, the nearer one worth 0.2 less than the farther.</summary>
public sealed class FinishFloorText : MonoBehaviour
{
    public FinishFloorEffect? half0;
    public FinishFloorEffect? half1;

    /// <summary>The far half's multiplier on tile <paramref name="idx"/> (from 1): 1.2, 1.6, 2.0 …</summary>
    public static float Multiplier(int idx) => 0.8f + idx * 0.4f;

    /// <summary>Label of a multiplier: one decimal ("1.0", "5.2").</summary>
    public static string Label(float x) => x.ToString("#0.0", CultureInfo.InvariantCulture);

    /// <summary>Gives tile number <paramref name="idx"/> (from 1) its two multipliers and labels.</summary>
    public void SetText(int idx)
    {
        float x = Multiplier(idx);
        float near = x - 0.2f;
        if (half0 != null)
        {
            half0.distance = near;
            if (half0.halfText != null) half0.halfText.text = Label(near);
        }
        if (half1 != null)
        {
            half1.distance = x;
            if (half1.halfText != null) half1.halfText.text = Label(x);
        }
    }
}
