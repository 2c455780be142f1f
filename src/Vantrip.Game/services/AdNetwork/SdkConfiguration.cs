namespace Vantrip.Game.Services.AdNetwork;

/// <summary>What the ad network reports once it is initialised.</summary>
public sealed record SdkConfiguration(bool IsSuccessfullyInitialized, string CountryCode);
