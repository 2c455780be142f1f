namespace Vantrip.Game.Services.AdNetwork;

/// <summary>The full-screen ad the local network has on screen (or is about to put there).</summary>
public sealed class LocalAdShowing
{
    internal LocalAdShowing(AdKinds kind, string adUnitId, AdInfo info)
    {
        Kind = kind;
        AdUnitId = adUnitId;
        Info = info;
    }

    public AdKinds Kind { get; }
    public string AdUnitId { get; }
    public AdInfo Info { get; }

    /// <summary>True once the displayed notice went out; the ad can be closed from then on.</summary>
    public bool Displayed { get; internal set; }

    /// <summary>Real time (the game's unscaled clock) at which it was displayed.</summary>
    public double DisplayedAt { get; internal set; }

    /// <summary>A rewarded ad whose reward has been reported.</summary>
    public bool RewardEarned { get; internal set; }

    /// <summary>Real seconds left before a rewarded ad pays; 0 once paid or for other kinds.</summary>
    public float RewardSecondsLeft { get; internal set; }
}
