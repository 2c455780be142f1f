namespace Vantrip.Engine.Audio;

/// <summary>One clip started: which, at what mixed volume and pitch, looping or not, in which frame and at which real time.</summary>
public readonly record struct AudioPlay(string Clip, float Volume, float Pitch, bool Loop, int Frame, double RealTime);
