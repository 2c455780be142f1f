namespace Vantrip.Game.Sound;

/// <summary>The tone colours the game's sounds are made of.</summary>
public enum Wave
{
    /// <summary>Pure and soft: bells, chimes, bass.</summary>
    Sine,
    /// <summary>Round and a little woody: plucks, marimba.</summary>
    Triangle,
    /// <summary>Hollow and bright, kept quiet: retro blips.</summary>
    Square,
    /// <summary>A sine with a glassy upper partial: coins and sparkles.</summary>
    Bell,
}
