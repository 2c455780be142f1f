using System.Collections.Immutable;
namespace Vantrip.Game.Runner.Player;

/// <summary>
/// Boxed weights for the runner bus. Weights move in half units (foods are whole numbers, the treadmill takes
/// half a unit a frame), so those values are boxed once and shared; posting them every frame then allocates
/// nothing. Other values are boxed as usual.
/// </summary>
internal static class WeightBoxes
{
    private const int Halves = 2 * 64;
    private static readonly ImmutableArray<object> s_halves = MakeHalves();

    public static object Box(float weight)
    {
        float twice = weight * 2f;
        int i = (int)twice;
        if (i == twice && i >= 0 && i <= Halves) return s_halves[i];
        return weight;
    }

    private static ImmutableArray<object> MakeHalves()
    {
        var boxes = new object[Halves + 1];
        for (int i = 0; i <= Halves; i++) boxes[i] = i * 0.5f;
        return [.. boxes];
    }
}
