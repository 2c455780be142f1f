namespace Vantrip.Game.Services.Haptics;

/// <summary>The six standard haptic presets the game plays.</summary>
public enum HapticPreset
{
    Selection,
    Success,
    Warning,
    Failure,
    HeavyImpact,
    SoftImpact,
}
