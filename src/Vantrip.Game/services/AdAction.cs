namespace Vantrip.Game.Services;

/// <summary>What happened to an ad, in an ad event.</summary>
public enum AdAction
{
    Clicked,
    Show,
    FailedShow,
    RewardReceived,
    Request,
    Loaded,
}
