namespace Vantrip.Game.Services;

/// <summary>Where a level stands in a progression event.</summary>
public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
