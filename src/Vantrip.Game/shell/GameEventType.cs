namespace Vantrip.Game.Shell;

/// <summary>The gym side's events on <see cref="EventCenterIO"/>; none carries a value.</summary>
public enum GameEventType
{
    CashChange = 0,
    CoinChange = 1,
    HammerChange = 2,
    EnergyChange = 3,
    SaveManagerInitDone = 4,
    IceBoxLevelChange = 5,
    AddTrainingNode = 6,
    UpGradeTrainingTime = 7,
}
