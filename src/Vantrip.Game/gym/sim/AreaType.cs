namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// The kind of machine an area holds. Customers pick their hand-held prop by this name and their training pose
/// by this number, so the values (and the odd order of the three numbered power simulators) are fixed.
/// </summary>
public enum AreaType
{
    None = 0,
    Bike = 1,
    Treadmill = 2,
    BarbellTrainer = 3,
    Bench = 4,
    BarbellVertical = 5,
    PowerSimulator03 = 6,
    PowerSimulator02 = 7,
    PowerSimulator04 = 8,
    PowerSimulator = 9,
    MonkeyBars = 10,
    Trampoline = 11,
    Boxing = 12,
    ExerciseBike = 13,
    Barbell = 14,
}
