using System.Globalization;
using Vantrip.Engine.Core;

namespace Vantrip.Desktop;

/// <summary>
/// Hands the running game to the game's boot code and opens the first scene: the normal start, or the scene
/// named by --scene. Until the game's boot entry is in place, it boots the host's own demo scene.
/// </summary>
public static class GameEntry
{
    /// <exception cref="HostUsageException">--level or --scene names something the game does not have.</exception>
    public static void Install(GameRuntime runtime, HostOptions options)
    {
        if (options.Level is { } level
            && (!int.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1))
            throw new HostUsageException($"--level: '{level}' is not a whole number of 1 or more");

        DemoScene.Register(runtime);
        Vantrip.Game.Content.Gallery.GalleryScene.Register(runtime);
        if (options.Scene is { } scene)
        {
            if (!runtime.Scenes.IsRegistered(scene))
                throw new HostUsageException($"--scene: there is no scene named '{scene}'");
            runtime.Scenes.LoadScene(scene);
            return;
        }
        runtime.Scenes.LoadScene(DemoScene.Name);
    }
}
