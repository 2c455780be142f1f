using System.Globalization;
using Vantrip.Engine.Core;
using Vantrip.Game.Shell;

namespace Vantrip.Desktop;

/// <summary>
/// Runs the game with no window and no graphics at all: exactly 1/60 s per frame, as fast as the machine
/// goes, so a run with the same seed and input script is the same run every time.
/// </summary>
public static class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>
    /// Ticks <paramref name="frames"/> frames (or until the game quits), writes the one-line
    /// <see cref="Summary"/> to <paramref name="stdout"/>, then sends the quit notification.
    /// </summary>
    public static void Run(GameRuntime runtime, int? frames, TextWriter stdout)
    {
        for (int i = 0; frames is null || i < frames; i++)
        {
            runtime.Tick(FrameSeconds);
            if (runtime.QuitRequested) break;
        }
        stdout.WriteLine(Summary(runtime));
        runtime.SendApplicationQuit();
    }

    /// <summary>
    /// What the run did, for a person at the terminal: frames ticked, seconds of game time, the runner level
    /// the profile has reached and its coins ("-" for both when no profile was made, as in a showroom scene).
    /// </summary>
    public static string Summary(GameRuntime runtime)
    {
        Profile? profile = EngineObject.FindObjectOfType<Profile>();
        string level = profile is null ? "-" : profile.Level.ToString(CultureInfo.InvariantCulture);
        string coins = profile is null ? "-" : profile.Coin.ToString(CultureInfo.InvariantCulture);
        return string.Format(CultureInfo.InvariantCulture, "headless run: {0} frames, {1:0.0} s of game time, level {2}, {3} coins",
            runtime.Time.frameCount, runtime.Time.time, level, coins);
    }
}
