using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Content.Pictures;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Content.Pictures;

public class PictureWarmerTests
{
    [Fact]
    public async Task WhileTheSplashWaitsEveryPictureIsDrawnAheadAndTheWarmerGoes()
    {
        // The worker the splash starts draws the whole catalog once per process.
        await PictureDrawings.DrawAhead().WaitAsync(TimeSpan.FromMinutes(2));
        using var game = new GameRuntime(new GameRuntimeOptions { ScreenWidth = 540, ScreenHeight = 960 });
        using GameRuntime.EnterScope scope = game.Enter();
        GameBoot.Install(game, new GameBootOptions { Level = 1, SplashWait = 600f });
        game.RunFrames(2);
        PictureWarmer warmer = EngineObject.FindObjectOfType<PictureWarmer>()!;
        Assert.NotNull(warmer);
        // One tiny budget: still at least a picture a frame once the worker has drawn them, so the whole catalog
        // is in within as many frames.
        warmer.BudgetMilliseconds = 0f;

        int frames = 0;
        while (!warmer.IsDestroyed && frames++ < PictureCatalog.PicturePaths.Count + 5) game.RunFrames(1);

        Assert.True(warmer.IsDestroyed, "the warmer removes itself once every picture is in");
        Assert.Equal(PictureCatalog.PicturePaths.Count, warmer.Drawn);
        Assert.NotNull(EngineObject.FindObjectOfType<GameInit>());
    }

    // Each game gets a picture of its own from the one drawing: the same pixels, and writing one game's leaves
    // the other's and the drawing as they were.
    [Fact]
    public void TwoGamesGetTheSamePictureEachWithItsOwnPixels()
    {
        string path = PictureCatalog.PicturePaths[0];
        Sprite a = Load(path), b = Load(path);
        var ta = (Texture2D)a.texture;
        var tb = (Texture2D)b.texture;
        Assert.NotSame(ta, tb);
        Assert.Equal(ta.Pixels, tb.Pixels);
        Assert.Equal((a.rect, a.pivot, a.border), (b.rect, b.pivot, b.border));
        ta.Pixels[0] ^= 0xFF;
        Assert.NotEqual(ta.Pixels[0], Load(path).texture is Texture2D again ? again.Pixels[0] : -1);
    }

    private static Sprite Load(string path)
    {
        using var game = new GameRuntime();
        using GameRuntime.EnterScope scope = game.Enter();
        PictureCatalog.Register(game.Resources);
        return game.Resources.Load<Sprite>(path)!;
    }
}
