namespace Vantrip.Game.Content.Scenes;

/// <summary>
/// A game's word to its <see cref="LevelWarmer"/> on how to set up the throwaway game of the rehearsal: the boot
/// knows how a game is installed, and the warmer lies below it. Per game, through <c>GameRuntime.State</c>.
/// </summary>
public sealed class LevelWarmerRehearsal
{
    /// <summary>
    /// Installs a fresh headless game that starts at level 1 and plays itself, with no sound; null (the default)
    /// leaves the rehearsal out.
    /// </summary>
    public Action<GameRuntime>? Install { get; set; }
}
