namespace Vantrip.Game.Services.AdNetwork;

/// <summary>Ad kinds as a set, for failure injection in the local ad network.</summary>
[Flags]
public enum AdKinds
{
    None = 0,
    AppOpen = 1,
    Interstitial = 2,
    Rewarded = 4,
    Banner = 8,
    All = AppOpen | Interstitial | Rewarded | Banner,
}
