using Vantrip.Game.Ads;
using Vantrip.Game.Content;
using Vantrip.Game.Content.GymPeople;
using Vantrip.Game.Content.Pictures;
using Vantrip.Game.Content.Scenes;
using Vantrip.Game.Content.Screens;
using Vantrip.Game.Content.Skins;
using Vantrip.Game.Runner.Menus;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Services.Haptics;
using Vantrip.Game.Shell;
using Vantrip.Game.Sound;

namespace Vantrip.Game;

/// <summary>The game's entry point: what the host calls once, before the first frame.</summary>
public static class GameBoot
{
    /// <summary>
    /// Sets a fresh running game up: registers the scenes (0 the splash, 1 "Main", then "IOScene") and the
    /// content, fills the service slots (haptics, sound; the ad and analytics layer when <see cref="GameBootOptions.Ads"/>
    /// is given, whose objects join the splash scene), applies the start options (a debug start level is written
    /// into the saved profile) and queues the splash scene, which is built at the start of the first frame.
    /// Call it once, before the first frame.
    /// </summary>
    /// <exception cref="ArgumentException">The options are not usable; the message is one line for the console.</exception>
    public static void Install(GameRuntime runtime, GameBootOptions options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        string? problem = options.Validate();
        if (problem is not null) throw new ArgumentException(problem);

        using GameRuntime.EnterScope scope = runtime.Enter();
        GameBootOptions current = runtime.State<GameBootOptions>();
        current.Level = options.Level;
        current.Autoplay = options.Autoplay;
        current.Gym = options.Gym;
        current.SplashWait = options.SplashWait;
        current.Ads = options.Ads;

        GameScenes.Register(runtime);
        PictureCatalog.Register(runtime.Resources);
        SkinCatalog.Register(runtime.Resources);
        ScreenCatalog.Register(runtime.Resources);
        RunnerGirl.Register(runtime.Resources);
        GymFolk.Register(runtime.Resources);
        runtime.Resources.Register(ResourcePaths.Menus.FlyCoin, FlyingCoin.Template);
        runtime.GetSystem<HapticsService>();
        runtime.State<SoundOptions>().Mute = options.Mute;
        runtime.GetSystem<SoundStart>();
        if (options.Ads is not null) AdsBoot.Install(runtime, options.Ads);
        // The splash's warmer rehearses level 1 in a throwaway game set up the same way, to compile its code.
        runtime.State<LevelWarmerRehearsal>().Install = static rehearsal =>
            Install(rehearsal, new GameBootOptions { Level = 1, Autoplay = true, Mute = true });

        if (options.Level is int level)
        {
            // Written straight into the saved record, as the level-skip tool does, so "Main" builds that level.
            UserData data = ProfileStorage.Load(runtime.Prefs, runtime.Log);
            data.level = level;
            ProfileStorage.Save(runtime.Prefs, data);
        }

        runtime.Scenes.LoadScene(GameScenes.SplashIndex);
    }
}
