/*
 * Checks that GameManager.GetPlayerSkin turns a zero-based skin index into a one-based file
 * number, so 0 reads "DataAssets/Player/1" and 17 reads "DataAssets/Player/18". One test uses stub
 * resources to count loads; the other looks at the records of a fully booted game.
 */
using Vantrip.Engine.Core;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Shell;

public class GameManagerTests
{
    [Fact]
    public void SkinRecordsAreLoadedByFileNumberAndCached()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var record = new GirlSkinDataAsset { skinName = "first" };
        var last = new GirlSkinDataAsset { skinName = "last" };
        int loads = 0;
        // The first load gives null and the second gives the record. Three lookups therefore make
        // two loads: a miss is not cached, a found record is.
        game.Resources.Register("DataAssets/Player/1", () => ++loads == 1 ? null! : record);
        game.Resources.Register("DataAssets/Player/18", () => last);
        game.Scenes.Register(2, "IOScene", _ => { }); // the manager loads the gym beside the runner
        GameManager m = new GameObject("gm").AddComponent<GameManager>();

        Assert.Null(m.GetPlayerSkin(0)); // missing for now: looked for again next time
        Assert.Same(record, m.GetPlayerSkin(0));
        Assert.Same(record, m.GetPlayerSkin(0));
        Assert.Equal(2, loads);
        Assert.Same(last, m.GetPlayerSkin(17));
        var ex = Assert.Throws<ArgumentOutOfRangeException>(() => m.GetPlayerSkin(18));
        Assert.Contains("0..17", ex.Message);
    }

    [Fact]
    public void TheBootedGameHasEverySkinRecordUnderItsFileNumber()
    {
        using GameRuntime game = ShellGame.BootToMain();
        using var _ = game.Enter();
        GameManager m = GameManager.Instance!;
        for (int i = 0; i < 18; i++) Assert.NotNull(m.GetPlayerSkin(i));
        Assert.Same(game.Resources.Load("DataAssets/Player/18"), m.GetPlayerSkin(17));
        // Neighbouring indexes must give different objects, which catches one record being
        // registered under several numbers.
        Assert.NotSame(m.GetPlayerSkin(0), m.GetPlayerSkin(1));
    }
}
