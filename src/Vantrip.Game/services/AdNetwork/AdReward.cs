namespace Vantrip.Game.Services.AdNetwork;

/// <summary>What a rewarded ad grants, as the network labels it.</summary>
public sealed record AdReward(string Label, int Amount);
