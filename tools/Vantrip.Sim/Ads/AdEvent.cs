namespace Vantrip.Sim.Ads;

/// <summary>One ad on screen (or one banner loaded) at a moment of the session, with the runner level then.</summary>
public readonly record struct AdEvent(double Seconds, string Kind, int Level);
