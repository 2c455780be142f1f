namespace Vantrip.Game.Gym.Sim;

/// <summary>Something on the map that changes with its area's level (told at start-up and at every upgrade).</summary>
public interface ISpecialNode
{
    /// <param name="newLevel">The area's level after the change.</param>
    /// <param name="isInit">True when the call comes from start-up rather than from an upgrade.</param>
    void LevelUp(int newLevel, bool isInit);
}
