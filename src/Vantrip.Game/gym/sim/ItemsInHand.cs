namespace Vantrip.Game.Gym.Sim;

/// <summary>Things a carrier can hold.</summary>
public enum ItemsInHand
{
    BarbellTiny = 0,
    BarbellSmall = 1,
    BarbellMid = 2,
    BarbellLarge = 3,
    Money = 4,
    BottleLittle = 5,
}
