using Vantrip.Engine.Core;
using Vantrip.Engine.Scenes;

namespace Vantrip.Game.Tests.Shell;

/// <summary>Boots the real game headless and runs it frame by frame.</summary>
internal static class ShellGame
{
    public static GameRuntime Boot(GameBootOptions? options = null, GameRuntimeOptions? runtimeOptions = null)
    {
        var game = new GameRuntime(runtimeOptions);
        GameBoot.Install(game, options ?? new GameBootOptions());
        return game;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds after a frame; the frame count then.</summary>
    public static int RunUntil(this GameRuntime game, Func<bool> done, int maxFrames = 2000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            game.Tick(1f / 60f);
            if (done()) return game.Time.frameCount;
        }
        throw new TimeoutException($"not done after {maxFrames} frames");
    }

    public static bool MainIsActive() => SceneManager.GetActiveScene()?.name == "Main";

    /// <summary>Boots and runs until the runner scene and the gym scene are both up.</summary>
    public static GameRuntime BootToMain(GameBootOptions? options = null, GameRuntimeOptions? runtimeOptions = null)
    {
        GameRuntime game = Boot(options, runtimeOptions);
        using (game.Enter())
        {
            // The splash holds the runner scene back for up to 10 s of game time when no ad service answers.
            game.RunUntil(() => MainIsActive() && SceneManager.GetSceneByName("IOScene") is not null, 1000);
            game.RunFrames(1);
        }
        return game;
    }
}
