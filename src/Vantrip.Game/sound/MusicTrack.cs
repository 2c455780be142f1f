namespace Vantrip.Game.Sound;

/// <summary>The two music loops, one per mode.</summary>
public enum MusicTrack
{
    None,
    Runner,
    Gym,
}
