using Vantrip.Engine.Core;

namespace Vantrip.Desktop;

/// <summary>
/// Runs the game with no window and no graphics at all: exactly 1/60 s per frame, as fast as the machine
/// goes, so a run with the same seed and input script is the same run every time.
/// </summary>
public static class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Ticks <paramref name="frames"/> frames (or until the game quits), then sends the quit notification.</summary>
    public static void Run(GameRuntime runtime, int? frames)
    {
        for (int i = 0; frames is null || i < frames; i++)
        {
            runtime.Tick(FrameSeconds);
            if (runtime.QuitRequested) break;
        }
        runtime.SendApplicationQuit();
    }
}
