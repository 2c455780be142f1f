namespace Vantrip.Game.Services.AdNetwork;

/// <summary>One ad as the network describes it: unit, format, the network that filled it and what it earned.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, string Placement, double Revenue);
