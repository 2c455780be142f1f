/*
 * Covers how a requested start level enters the game: parsing the text, refusing bad values before
 * any setup, and writing the level into the saved profile during boot. ShellGame.Boot returns
 * before Main is active, which lets a test hook scene loading and see what the runner scene will
 * find.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Scenes;
using Vantrip.Engine.Storage;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Shell;

public class GameBootTests
{
    [Theory]
    [InlineData("7", 7)]
    [InlineData("1", 1)]
    [InlineData(" 42 ", 42)]
    [InlineData("1000000", 1000000)]
    public void GoodStartLevels(string text, int expected)
    {
        Assert.True(GameBootOptions.TryParseLevel(text, out int level, out string reason));
        Assert.Equal(expected, level);
        Assert.Equal("", reason);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-3")]
    [InlineData("+3")]
    [InlineData("1.5")]
    [InlineData("seven")]
    [InlineData("")]
    [InlineData("2147483648")]
    [InlineData("2147483647")]
    [InlineData("1000001")]
    [InlineData("7\nrm -rf /")]
    public void BadStartLevelsGiveAOneLineReason(string text)
    {
        // The rows include edges of two kinds: 2147483648 does not fit an int and must fail rather
        // than wrap, and 1000001 is one past the allowed top.
        Assert.False(GameBootOptions.TryParseLevel(text, out _, out string reason));
        Assert.StartsWith("--level must be a whole number from 1 to 1000000", reason);
        // The line-break row must still give a one-line message, so the raw input cannot be copied
        // into the reason unchanged.
        Assert.DoesNotContain('\n', reason);
    }

    [Fact]
    public void ABadLevelStopsTheBootBeforeAnythingIsSetUp()
    {
        using var game = new GameRuntime();
        var ex = Assert.Throws<ArgumentException>(() => GameBoot.Install(game, new GameBootOptions { Level = 0 }));
        Assert.Equal("--level must be a whole number from 1 to 1000000, not \"0\"", ex.Message);
        // No scene is registered yet, which shows that the options are checked before installation
        // starts.
        Assert.Equal(0, game.Scenes.sceneCountInBuildSettings);
    }

    [Fact]
    public void AStartLevelIsSavedIntoTheProfileBeforeTheRunnerSceneBuilds()
    {
        int levelSeenByTheLevel = 0;
        using GameRuntime game = ShellGame.Boot(new GameBootOptions { Level = 12 });
        using var _ = game.Enter();
        // Subscribed after Boot but before Main loads. The variable starts at 0, which is no valid
        // level, so a handler that never ran for Main would fail the test too.
        SceneManager.sceneLoaded += (scene, mode) =>
        {
            if (scene.name == "Main") levelSeenByTheLevel = Profile.Instance!.Level;
        };
        game.RunUntil(ShellGame.MainIsActive);

        Assert.Equal(12, levelSeenByTheLevel);
        Assert.Contains("\"level\":12,", PlayerPrefs.GetString("user.dat"));
        Assert.Equal(12, GameBootOptions.Current.Level);
    }

    [Fact]
    public void AStartLevelKeepsTheRestOfTheSavedProfile()
    {
        using var folder = new TempDataFolder();
        var runtimeOptions = new GameRuntimeOptions { DataFolder = folder.Path };
        // This runtime is disposed before the next one boots on the same folder, so the 990 coins
        // can only come from stored data. Boot must change the level within that record, not
        // replace it.
        using (var first = new GameRuntime(runtimeOptions))
        using (first.Enter())
            Profile.Instance!.Coin = 990;

        using GameRuntime game = ShellGame.Boot(new GameBootOptions { Level = 3 }, runtimeOptions);
        using var _ = game.Enter();
        Assert.Equal(3, Profile.Instance!.Level);
        Assert.Equal(990, Profile.Instance.Coin);
    }
}
