using System.Collections.Immutable;

namespace Vantrip.Game.Runner.Finale;

/// <summary>
/// Paints a runway tile when it is laid: the tiles run through a cool rainbow from the start, each tile's far
/// half a deeper shade than its near half, so the red blush of a landing stands out.
/// </summary>
public sealed class FinishFloorLook : MonoBehaviour
{
    private static readonly ImmutableArray<Color> s_hues =
    [
        Color.FromHex("#7FD8FF"), Color.FromHex("#8CF0C8"), Color.FromHex("#C6A8FF"), Color.FromHex("#FFE27A"),
        Color.FromHex("#9FB8FF"), Color.FromHex("#A6F28F"), Color.FromHex("#F7B3FF"),
    ];

    public FinishFloorText? tile;

    protected override void OnEnable()
    {
        if (tile == null || tile.half1 == null) return;
        int index = Math.Max(0, (int)MathF.Round((tile.half1.distance - 0.8f) / 0.4f) - 1);
        Color hue = s_hues[index % s_hues.Length];
        Paint(tile.half0, Color.Lerp(hue, Color.white, 0.35f));
        Paint(tile.half1, hue);
    }

    private static void Paint(FinishFloorEffect? half, Color c)
    {
        if (half == null || half.halfSprite == null) return;
        half.halfSprite.sharedMaterial.color = c;
    }
}
