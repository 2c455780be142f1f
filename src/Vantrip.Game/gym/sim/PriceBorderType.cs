namespace Vantrip.Game.Gym.Sim;

/// <summary>Kinds of price frame; there are none yet.</summary>
public enum PriceBorderType
{
}
