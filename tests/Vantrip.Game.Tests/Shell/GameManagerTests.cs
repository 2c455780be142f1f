using Vantrip.Engine.Core;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Shell;

public class GameManagerTests
{
    [Fact]
    public void SkinRecordsAreLoadedByFileNumberAndCached()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var record = new object();
        int loads = 0;
        game.Resources.Register<object>("DataAssets/Player/1", () => ++loads == 1 ? null! : record);
        game.Resources.Register("DataAssets/Player/18", () => "last");
        game.Scenes.Register(2, "IOScene", _ => { }); // the manager loads the gym beside the runner
        GameManager m = new GameObject("gm").AddComponent<GameManager>();

        Assert.Null(m.GetPlayerSkin<object>(0)); // missing for now: looked for again next time
        Assert.Same(record, m.GetPlayerSkin<object>(0));
        Assert.Same(record, m.GetPlayerSkin<object>(0));
        Assert.Equal(2, loads);
        Assert.Equal("last", m.GetPlayerSkin<string>(17));
        var ex = Assert.Throws<ArgumentOutOfRangeException>(() => m.GetPlayerSkin<object>(18));
        Assert.Contains("0..17", ex.Message);
    }
}
