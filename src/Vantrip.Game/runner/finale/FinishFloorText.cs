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
        Write(half0, x - 0.2f);
        Write(half1, x);
    }

    // A label already showing this multiplier is left as it is (no new text to make).
    private static void Write(FinishFloorEffect? half, float value)
    {
        if (half == null) return;
        bool same = half.distance == value && half.halfText != null && half.halfText.text.Length > 0;
        half.distance = value;
        if (!same && half.halfText != null) half.halfText.text = Label(value);
    }
}
