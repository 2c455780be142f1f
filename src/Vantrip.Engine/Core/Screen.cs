
namespace Vantrip.Engine.Core;

/// <summary>The size of the game's screen (the window's drawable area) in pixels.</summary>
public static class Screen
{
    public static int width => GameRuntime.Current.ScreenWidth;
    public static int height => GameRuntime.Current.ScreenHeight;
}
