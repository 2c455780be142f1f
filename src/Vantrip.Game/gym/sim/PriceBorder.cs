namespace Vantrip.Game.Gym.Sim;

/// <summary>Marks the frame around an unlock price on the gym floor.</summary>
public sealed class PriceBorder : MonoBehaviour
{
}
