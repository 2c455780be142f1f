namespace Vantrip.Game.Gym.UI;

/// <summary>The rank table: its rows redraw themselves when it opens.</summary>
public sealed class UIRankPanel : MonoBehaviour
{
    public UIRankGrid[] grids = [];
}
