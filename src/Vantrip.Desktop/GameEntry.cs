using Vantrip.Engine.Core;
using Vantrip.Engine.Diagnostics;
using Vantrip.Game;
using Vantrip.Game.Ads;
using Vantrip.Game.Content.Gallery;
using Vantrip.Game.Content.LevelView;
using Vantrip.Game.Content.Scenes;

namespace Vantrip.Desktop;

/// <summary>
/// Hands the running game to the game's boot code (<see cref="GameBoot.Install"/>) and, with --scene, opens
/// the named scene right after the boot's first scene, so it replaces the splash before the splash starts.
/// </summary>
public static class GameEntry
{
    /// <exception cref="HostUsageException">--level or --scene names something the game does not have.</exception>
    public static void Install(GameRuntime runtime, HostOptions options)
    {
        // With --no-ads no app-open ad will ever answer the splash, so it lets the runner in as soon as it loads.
        var boot = new GameBootOptions
        {
            Autoplay = options.Autoplay,
            Gym = options.Gym,
            Mute = options.Mute,
            SplashWait = options.Ads ? null : 0f,
        };
        // A scene opened by name is a showroom, not a session: no launch ad over it.
        if (options.Ads && options.Scene is null)
        {
            try
            {
                boot.Ads = AdsSettings.ForRun(runtime.DataFolder, runtime.Log, options.AdArgs, options.Headless,
                    options.Autoplay, options.Debug);
            }
            catch (FormatException ex)
            {
                throw new HostUsageException(ex.Message);
            }
        }
        // The launch ad comes before any pilot plays: with no auto-close only a scripted finger could close it.
        if (options.Headless && options.InputScript is null && boot.Ads?.Network.AutoCloseSeconds == 0f)
            throw new HostUsageException("--ads-autoclose 0 leaves the launch ad open until someone closes it, and a --headless run "
                + "has nobody to without --input-script");
        if (options.Level is { } text)
        {
            if (!GameBootOptions.TryParseLevel(text, out int level, out string reason)) throw new HostUsageException(reason);
            boot.Level = level;
        }
        try
        {
            GameBoot.Install(runtime, boot);
        }
        catch (ArgumentException ex)
        {
            throw new HostUsageException(ex.Message);
        }

        GalleryScene.Register(runtime);
        LevelViewScene.Register(runtime);
        if (options.Scene is { } scene)
        {
            if (!runtime.Scenes.IsRegistered(scene))
                throw new HostUsageException($"--scene: there is no scene named '{LogText.Shown(scene)}'");
            runtime.Scenes.LoadScene(scene);
        }
    }

    /// <summary>
    /// Draws ahead, into the game's resources, what the splash's first frame is built from, so that frame finds
    /// it ready (nothing for a game opened on another scene). Call it after <see cref="Install"/>, before the
    /// first frame, from the one thread using the game.
    /// </summary>
    public static void Preload(GameRuntime runtime, HostOptions options)
    {
        if (options.Scene is null) SplashSceneBuilder.Preload(runtime);
    }
}
