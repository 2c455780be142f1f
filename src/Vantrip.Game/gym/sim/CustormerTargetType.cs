namespace Vantrip.Game.Gym.Sim;

/// <summary>What a customer is walking to.</summary>
public enum CustormerTargetType
{
    None = 0,
    QueuePosition = 1,
    NoTraningPosition = 2,
    TrainingPosition = 3,
    ExitPosition = 4,
}
