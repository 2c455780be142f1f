/*
 * Boots to a splash held open for 600 seconds and follows LevelWarmer: present after two frames,
 * gone after five, with the splash still showing. Its background work is then awaited through the
 * static Ahead task.
 */
using Vantrip.Engine.Core;
using Vantrip.Game.Content.Course;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Content.Course;

public class LevelWarmerTests
{
    [Fact]
    public async Task TheSplashStartsThePreparationPastItsFirstFramesAndItFinishesWithoutFault()
    {
        using (var game = new GameRuntime(new GameRuntimeOptions { ScreenWidth = 540, ScreenHeight = 960 }))
        using (game.Enter())
        {
            GameBoot.Install(game, new GameBootOptions { Level = 1, SplashWait = 600f });
            game.RunFrames(2);
            Assert.NotNull(EngineObject.FindObjectOfType<LevelWarmer>());
            game.RunFrames(3);
            Assert.Null(EngineObject.FindObjectOfType<LevelWarmer>());
            Assert.NotNull(EngineObject.FindObjectOfType<GameInit>());
        }
        // Every method of the game and the engine goes through the compiler: none may stop the worker.
        await LevelWarmer.Ahead.WaitAsync(TimeSpan.FromMinutes(2));
        Assert.True(LevelWarmer.Ahead.IsCompletedSuccessfully);
    }
}
