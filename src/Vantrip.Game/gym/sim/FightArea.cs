namespace Vantrip.Game.Gym.Sim;

/// <summary>Stand-in of the fight arena until it is built: drawing an opponent does nothing yet.</summary>
public sealed class FightArea : MonoBehaviour
{
    /// <summary>Draws the next opponent.</summary>
    public void Refresh() { }
}
