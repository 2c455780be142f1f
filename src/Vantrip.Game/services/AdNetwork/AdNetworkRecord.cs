namespace Vantrip.Game.Services.AdNetwork;

/// <summary>One entry of the local network's journal: a call the game made or a notice the network sent.</summary>
/// <param name="RealTime">The game's unscaled clock, seconds.</param>
/// <param name="GameTime">The game clock, seconds.</param>
/// <param name="Frame">The frame number.</param>
/// <param name="What">"call LoadInterstitial", "notice InterstitialLoadFailed" ...</param>
/// <param name="AdUnitId">The ad unit the entry is about ("" for the network itself).</param>
public readonly record struct AdNetworkRecord(double RealTime, double GameTime, int Frame, string What, string AdUnitId);
