using Vantrip.Engine.Core;
using Vantrip.Game.Content.Pictures;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Content.Pictures;

public class PictureWarmerTests
{
    [Fact]
    public void WhileTheSplashWaitsEveryPictureIsDrawnAheadAndTheWarmerGoes()
    {
        using var game = new GameRuntime(new GameRuntimeOptions { ScreenWidth = 540, ScreenHeight = 960 });
        using GameRuntime.EnterScope scope = game.Enter();
        GameBoot.Install(game, new GameBootOptions { Level = 1, SplashWait = 600f });
        game.RunFrames(2);
        PictureWarmer warmer = EngineObject.FindObjectOfType<PictureWarmer>()!;
        Assert.NotNull(warmer);
        // One tiny budget: still at least a picture a frame, so the whole catalog is drawn in as many frames.
        warmer.BudgetMilliseconds = 0f;

        int frames = 0;
        while (!warmer.IsDestroyed && frames++ < PictureCatalog.PicturePaths.Count + 5) game.RunFrames(1);

        Assert.True(warmer.IsDestroyed, "the warmer removes itself once every picture is drawn");
        Assert.Equal(PictureCatalog.PicturePaths.Count, warmer.Drawn);
        Assert.NotNull(EngineObject.FindObjectOfType<GameInit>());
    }
}
