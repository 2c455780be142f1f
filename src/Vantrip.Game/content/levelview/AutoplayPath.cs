using Vantrip.Game.Autoplay;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Content.LevelView;

/// <summary>
/// The girl's path through a level as the autoplay pilot runs it: a separate headless game, booted at that level
/// with no ads and no sound, played until the level is won or lost (or three minutes of game time), her position
/// noted every few frames once she runs.
/// </summary>
public static class AutoplayPath
{
    private const int MaxFrames = 60 * 180;
    private const int Every = 4;

    /// <summary>Positions in the level's space, in the order she passed them; empty when she never started.</summary>
    public static List<Vector3> Record(int level, int seed)
    {
        var points = new List<Vector3>();
        using var game = new GameRuntime(new GameRuntimeOptions { Seed = seed });
        using (game.Enter())
        {
            GameBoot.Install(game, new GameBootOptions { Level = level, Autoplay = true, Mute = true, SplashWait = 0f });
            AutoplayPilot? pilot = null;
            PlayerMovement? girl = null;
            for (int frame = 0; frame < MaxFrames; frame++)
            {
                game.Tick(1f / 60f);
                pilot ??= game.PointerSource as AutoplayPilot;
                if (pilot is not null && pilot.LevelsWon + pilot.LevelsLost > 0) break;
                if (girl == null || girl.IsDestroyed) girl = EngineObject.FindObjectOfType<PlayerMovement>();
                if (girl == null || !girl.isStart || frame % Every != 0) continue;
                points.Add(girl.transform.position);
            }
            game.SendApplicationQuit();
        }
        return points;
    }
}
