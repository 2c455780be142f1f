using Vantrip.Engine.Core;
using Vantrip.Engine.Scenes;
using Vantrip.Engine.Storage;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Shell;

public class DebugToolsTests
{
    private static void RunUntilNewLevel(GameRuntime game, LevelManager old) =>
        game.RunUntil(() => GameManager.Instance!.level is { } l && l != old && (bool)l);

    [Fact]
    public void NextLevelSavesTheLevelAfterAndRebuildsTheRunnerScene()
    {
        using GameRuntime game = ShellGame.BootToMain(new GameBootOptions { Level = 4 });
        using var _ = game.Enter();
        LevelManager old = GameManager.Instance!.level!;

        new GameObject("tools").AddComponent<TestButton>().NextLevel();
        RunUntilNewLevel(game, old);

        Assert.Equal(5, Profile.Instance!.Level);
        Assert.Contains("\"level\":5,", PlayerPrefs.GetString("user.dat"));
        Assert.False(old);
        Assert.Equal(2, SceneManager.sceneCount);
    }

    [Theory]
    [InlineData("12", true, 12)]
    [InlineData(" 3 ", true, 3)]
    [InlineData("0", false, 0)]
    [InlineData("-2", false, 0)]
    [InlineData("7a", false, 0)]
    [InlineData("", false, 0)]
    [InlineData(null, false, 0)]
    public void DebugLevelFieldsTakeOnlyWholeNumbersFromOne(string? text, bool ok, int expected)
    {
        Assert.Equal(ok, DebugLevelText.TryParse(text, out int level));
        if (ok) Assert.Equal(expected, level);
    }
}
