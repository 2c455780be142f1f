
namespace Vantrip.Engine.Core;

/// <summary>The app as the game sees it: frame rate request, quit, data folder, focus.</summary>
public static class Application
{
    /// <summary>The frame rate the game asks the host for (-1: the host's own choice).</summary>
    public static int targetFrameRate
    {
        get => GameRuntime.Current.TargetFrameRate;
        set => GameRuntime.Current.TargetFrameRate = value;
    }

    /// <summary>The app's persistent data folder (empty when the game keeps everything in memory).</summary>
    public static string persistentDataPath => GameRuntime.Current.DataFolder ?? "";

    /// <summary>Always true: there is no editor, only the running game.</summary>
    public static bool isPlaying => true;

    /// <summary>False while the window has lost the focus (see <see cref="GameRuntime.SendApplicationFocus"/>).</summary>
    public static bool isFocused => GameRuntime.Current.IsFocused;

    /// <summary>True in development builds (the debug tools show).</summary>
    public static bool isDebugBuild => GameRuntime.Current.Options.DevelopmentBuild;

    /// <summary>Always false: the game runs on the desktop, with phone services stood in for.</summary>
    public static bool isMobilePlatform => false;

    /// <summary>Asks the host to close the app after this frame.</summary>
    public static void Quit() => GameRuntime.Current.RequestQuit();
}
