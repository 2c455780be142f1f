using Vantrip.Engine.Core;
using Vantrip.Engine.Pointer;
using Vantrip.Game.Content.Skins;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Tests.Runner.Player;

/// <summary>A bare running game for the girl's tests: a mouse the test moves, and the skin records.</summary>
internal static class RunnerTestGame
{
    public static GameRuntime Create(out ManualPointer pointer, int seed = 1)
    {
        pointer = new ManualPointer();
        var game = new GameRuntime(new GameRuntimeOptions
        {
            Pointer = pointer, ScreenWidth = 1080, ScreenHeight = 1920, Seed = seed,
        });
        // The game manager loads the gym beside the runner when it is made; an empty gym will do here.
        game.Scenes.Register(2, "IOScene", _ => { });
        SkinCatalog.Register(game.Resources);
        RunnerGirl.Register(game.Resources);
        return game;
    }

    /// <summary>Runs frames of exactly 1/60 s.</summary>
    public static void Frames(this GameRuntime game, int n) => game.RunFrames(n);

    /// <summary>Runs frames until <paramref name="done"/> holds after one; how many ran.</summary>
    public static int RunUntil(this GameRuntime game, Func<bool> done, int maxFrames = 3000)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
            game.Tick(1f / 60f);
            if (done()) return i;
        }
        throw new TimeoutException($"not done after {maxFrames} frames");
    }
}
