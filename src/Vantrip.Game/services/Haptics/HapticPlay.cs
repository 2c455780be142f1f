namespace Vantrip.Game.Services.Haptics;

/// <summary>One preset played: which, in which frame, at which real time (seconds since the game started).</summary>
public readonly record struct HapticPlay(HapticPreset Preset, int Frame, double RealTime);
