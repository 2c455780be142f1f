
namespace Vantrip.Engine.Core;

/// <summary>The size of the game's screen (the window's drawable area) in pixels.</summary>
public static class Screen
{
    /// <summary>Pixels across, as the host last set them (<see cref="GameRuntime.ScreenWidth"/>).</summary>
    public static int width => GameRuntime.Current.ScreenWidth;

    /// <summary>Pixels down, as the host last set them (<see cref="GameRuntime.ScreenHeight"/>).</summary>
    public static int height => GameRuntime.Current.ScreenHeight;
}
