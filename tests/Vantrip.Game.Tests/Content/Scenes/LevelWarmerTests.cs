using Vantrip.Engine.Core;
using Vantrip.Game.Content.Finale;
using Vantrip.Game.Content.People;
using Vantrip.Game.Content.Scenes;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Content.Scenes;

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

            // The runway's girl finds her meshes made: building her adds none.
            int made = game.State<PersonMeshCache>().Meshes.Count;
            PersonBuilder.Build(EnemyGirlBuilder.Look);
            Assert.Equal(made, game.State<PersonMeshCache>().Meshes.Count);
        }
        // Every method of the game and the engine goes through the compiler: none may stop the worker.
        await LevelWarmer.Ahead.WaitAsync(TimeSpan.FromMinutes(2));
        Assert.True(LevelWarmer.Ahead.IsCompletedSuccessfully);
    }

    [Fact]
    public async Task AWindowedGamesWarmerRehearsesTheFirstLevelInAGameOfItsOwnAndLeavesThePlayersGameAlone()
    {
        // A game with a window (none is opened here: the frames are only not drawn).
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false, ScreenWidth = 540, ScreenHeight = 960 });
        using (game.Enter())
        {
            GameBoot.Install(game, new GameBootOptions { Level = 3, SplashWait = 600f });
            game.RunFrames(5);
        }
        // The throwaway game builds level 1, the gym beside it, and runs: none of it may fault on the worker.
        await LevelWarmer.Rehearsal.WaitAsync(TimeSpan.FromMinutes(2));
        Assert.True(LevelWarmer.Rehearsal.IsCompletedSuccessfully);
        using (game.Enter())
        {
            game.RunFrames(1);
            Assert.Equal(3, ProfileStorage.Load(game.Prefs, game.Log).level);
            Assert.NotNull(EngineObject.FindObjectOfType<GameInit>());
            Assert.Equal(1, game.Scenes.sceneCount);
        }
    }
}
