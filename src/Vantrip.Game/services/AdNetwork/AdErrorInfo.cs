namespace Vantrip.Game.Services.AdNetwork;

/// <summary>A load or display failure: its code and a readable message.</summary>
public sealed record AdErrorInfo(AdErrorCode Code, string Message);
