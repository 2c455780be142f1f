using System.Globalization;
using Vantrip.Game.Ads;
using Vantrip.Game.Services;

namespace Vantrip.Game;

/// <summary>
/// What the host tells the game at start-up. The host parses its command line into these (see
/// <see cref="TryParseLevel"/>) and hands them to <see cref="GameBoot.Install"/>, which checks them again.
/// The running game's copy is <see cref="Current"/>.
/// </summary>
public sealed class GameBootOptions
{
    /// <summary>A debug start level: the profile's level is set to it (and saved) before the runner scene builds. Null keeps the saved level.</summary>
    public int? Level { get; set; }

    /// <summary>
    /// The ad and analytics layer's settings (<see cref="AdsSettings.ForRun"/> builds a run's from the data folder
    /// and the command line). Null installs no ad layer: analytics go nowhere and the splash waits out its timer
    /// (<see cref="SplashWait"/>).
    /// </summary>
    public AdsSettings? Ads { get; set; }

    /// <summary>
    /// Seconds of game time the splash waits for the app-open ad's answer before it lets the runner in; null keeps
    /// the splash's own wait (<see cref="Shell.GameInit.ForceEnterGameCd"/>, 10 s). A run with no ad layer at all
    /// sets 0: no ad will come, so there is nothing to wait for.
    /// </summary>
    public float? SplashWait { get; set; }

    /// <summary>The game plays itself (steering, power bar and the pages at the end), for unattended runs.</summary>
    public bool Autoplay { get; set; }

    /// <summary>A quiet run: no effect or music plays, and the stored sound settings are left alone.</summary>
    public bool Mute { get; set; }

    /// <summary>
    /// The gym is shown as soon as both scenes are up (as if the gym button had been pressed), so tests, benches
    /// and screenshots reach it without playing the runner first. With <see cref="Autoplay"/> the gym plays itself.
    /// </summary>
    public bool Gym { get; set; }

    /// <summary>The options of the game running on this thread (defaults until <see cref="GameBoot.Install"/>).</summary>
    public static GameBootOptions Current => GameRuntime.Current.State<GameBootOptions>();

    /// <summary>
    /// Reads a start level from command-line text: a whole decimal number from 1 to <see cref="Shell.UserData.MaxLevel"/>. On failure
    /// <paramref name="reason"/> is a one-line message fit for the console.
    /// </summary>
    public static bool TryParseLevel(string? text, out int level, out string reason)
    {
        string trimmed = (text ?? "").Trim();
        if (int.TryParse(trimmed, NumberStyles.None, CultureInfo.InvariantCulture, out level) && InRange(level))
        {
            reason = "";
            return true;
        }
        level = 0;
        reason = $"{LevelRule}, not \"{ShownText.Of(text)}\"";
        return false;
    }

    /// <summary>Null when the options can be used, otherwise a one-line reason.</summary>
    public string? Validate()
    {
        if (Level is int level && !InRange(level))
            return $"{LevelRule}, not \"{level.ToString(CultureInfo.InvariantCulture)}\"";
        return null;
    }

    private static bool InRange(int level) => level >= 1 && level <= Shell.UserData.MaxLevel;

    private static readonly string LevelRule =
        $"--level must be a whole number from 1 to {Shell.UserData.MaxLevel.ToString(CultureInfo.InvariantCulture)}";
}
