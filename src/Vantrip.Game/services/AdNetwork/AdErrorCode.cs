namespace Vantrip.Game.Services.AdNetwork;

/// <summary>Why an ad failed to load or to show.</summary>
public enum AdErrorCode
{
    Unspecified,
    NoFill,
    NetworkError,
    FullscreenAdAlreadyShowing,
    FullscreenAdNotReady,
    DisplayFailed,
}
