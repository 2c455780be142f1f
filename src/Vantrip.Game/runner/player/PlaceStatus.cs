namespace Vantrip.Game.Runner.Player;

/// <summary>Where the girl last said she was: on the course or in the gym.</summary>
public enum PlaceStatus
{
    Platform = 0,
    Fitness = 1,
}
