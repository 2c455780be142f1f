using Raylib_cs;
using Vantrip.Engine.Core;
using Vantrip.Game;
using Vantrip.Game.Runner.Finale;
using Vantrip.Game.Shell;
using Image = Raylib_cs.Image;

namespace Vantrip.Desktop.Tests.Rendering;

/// <summary>
/// The finales as the window draws them, played by the pilot at exactly 1/60 s a frame: the runway once the
/// knocked-out girl has slid over the tiles, and a duel while a bump lands. Each picture is kept in the temp
/// folder (vantrip-finale-*.png) for whoever wants to look.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class FinaleWindowTests
{
    private const int Width = 540, Height = 960;

    [DisplayFact]
    public void TheRunwayShowsTheTilesSheSlidOverLitRed()
    {
        Play(1, () => EngineObject.FindObjectOfType<GirlEnemy>() is { active: true }, 250, "runway", shot =>
        {
            Assert.True(Share(shot, c => c.R > 170 && c.G < 60 && c.B < 60) > 0.05, "lit tiles fill part of the picture");
            Assert.True(Share(shot, c => c.R > 220 && c.G > 170 && c.B < 110) > 0.002, "the gold multiplier is over her");
        });
    }

    [DisplayFact]
    public void TheRunUpShowsTheSwingingGauge()
    {
        Play(1, () => EngineObject.FindObjectOfType<PowerBat>() is { isActiveAndEnabled: true }, 30, "runup", shot =>
        {
            // The green middle segments and the red ends of the fan.
            Assert.True(Share(shot, c => c.G > 180 && c.R < 120 && c.B < 120) > 0.001, "the strong segments are drawn");
            Assert.True(Share(shot, c => c.R > 230 && c.G < 100 && c.B < 100) > 0.001, "the weak segments are drawn");
        });
    }

    [DisplayFact]
    public void TheDuelShowsThePanelWhileABumpLands()
    {
        // The panel's pink "VS" and the boss's pink card, over the stage.
        Play(3, () => EngineObject.FindObjectOfType<Fight>() is { isEnemyHit: true }, 75, "duel", shot =>
            Assert.True(Share(shot, c => c.R > 230 && c.G is > 70 and < 120 && c.B is > 110 and < 160) > 0.002, "the duel panel is up"));
    }

    // Plays level `level` headless until `moment`, then draws `after` frames and keeps the last.
    private static void Play(int level, Func<bool> moment, int after, string name, Action<Image> check)
    {
        using TestWindow window = TestWindow.Open(Width, Height, withInterface: true);
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false, Seed = 3, ScreenWidth = Width, ScreenHeight = Height });
        using var _ = game.Enter();
        GameBoot.Install(game, new GameBootOptions { Level = level, Autoplay = true, SplashWait = 0f });
        int f = 0;
        while (!moment())
        {
            game.Tick(1f / 60f);
            Assert.True(++f < 9000, "the moment came");
        }
        window.Run(game, after - 1);
        Image shot = window.RunAndCapture(game);
        try
        {
            Raylib.ExportImage(shot, Path.Combine(Path.GetTempPath(), $"vantrip-finale-{name}.png"));
            Assert.Equal(level, Profile.Instance!.Level);
            check(shot);
        }
        finally
        {
            Raylib.UnloadImage(shot);
        }
    }

    private static double Share(Image img, Func<Raylib_cs.Color, bool> match)
    {
        int hits = 0;
        for (int y = 0; y < img.Height; y += 2)
            for (int x = 0; x < img.Width; x += 2)
                if (match(Raylib.GetImageColor(img, x, y))) hits++;
        return hits / (img.Width * img.Height / 4.0);
    }
}
