namespace Vantrip.Game.Runner.Player;

/// <summary>Start and end markers of a level piece, kept for the level editor; no behaviour reads them.</summary>
public sealed class Levelitem : MonoBehaviour
{
    public GameObject? StartPoint;
    public GameObject? EndPoint;
}
