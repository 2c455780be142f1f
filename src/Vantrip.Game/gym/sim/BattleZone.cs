namespace Vantrip.Game.Gym.Sim;

/// <summary>Marks the fight zone's floor, where the fight arena will stand.</summary>
public sealed class BattleZone : MonoBehaviour
{
}
