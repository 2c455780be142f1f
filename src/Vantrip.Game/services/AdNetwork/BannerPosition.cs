namespace Vantrip.Game.Services.AdNetwork;

/// <summary>Where the banner strip sits on the screen.</summary>
public enum BannerPosition
{
    BottomCenter,
    TopCenter,
}
