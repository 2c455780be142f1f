/*
 * Checks the screen layouts, from reading them to building them in a booted game. The first tests
 * go over every name in ScreenCatalog, so they also cover screens added later. The main screen
 * gets a closer look at its bound members. The last test feeds in damaged copies of its embedded
 * JSON and expects a ScreenLayoutException that names the screen and the mistake.
 */
using System.Text.RegularExpressions;
using Vantrip.Engine.Core;
using Vantrip.Engine.Content;
using Vantrip.Engine.UI;
using Vantrip.Engine.UI.Layout;
using Vantrip.Game.Content.Screens;
using Vantrip.Game.Shell;
using Vantrip.Game.Tests.Shell;

namespace Vantrip.Game.Tests.Content;

public class ScreenCatalogTests
{
    [Fact]
    public void EveryScreenFileReadsAndEveryScreenIsACanvasOrIncludedByOne()
    {
        using GameRuntime game = ShellGame.Boot();
        using var _ = game.Enter();
        Assert.Contains("main", ScreenCatalog.Names);
        var layouts = ScreenCatalog.Names.ToDictionary(n => n, n => game.Resources.Load<ScreenLayout>(ScreenCatalog.PathOf(n))!);
        var included = new HashSet<string>();
        // Includes are gathered from all layouts before any is judged, because a screen may be
        // included by one that comes later in the list.
        foreach (ScreenLayout l in layouts.Values) CollectIncludes(l.Root, included);

        foreach ((string name, ScreenLayout layout) in layouts)
        {
            Assert.Equal(name, layout.Name);
            Assert.True(layout.IsCanvas || included.Contains(name), $"screen '{name}' is neither a canvas nor included by a screen");
        }
        // The reverse check: an include must name a screen that exists in the catalog.
        foreach (string name in included) Assert.Contains(name, ScreenCatalog.Names);
    }

    [Fact]
    public void EveryCanvasScreenBuildsInTheRunningGame()
    {
        using GameRuntime game = ShellGame.Boot();
        using var _ = game.Enter();
        foreach (string name in ScreenCatalog.Names)
        {
            // A layout that is not a canvas is only a part of other screens, so it is not built by
            // itself here.
            if (!game.Resources.Load<ScreenLayout>(ScreenCatalog.PathOf(name))!.IsCanvas) continue;
            GameObject root = ScreenCatalog.Build(name);
            Assert.NotNull(root.GetComponent<Canvas>());
            // Removed at once, so that screens do not pile up in the scene while the loop runs.
            EngineObject.DestroyImmediate(root);
        }
    }

    [Fact]
    public void TheMainScreenIsBuiltFromItsLayoutWithItsPagesAndOperationsBound()
    {
        using GameRuntime game = ShellGame.BootToMain();
        using var _ = game.Enter();
        MainScene main = GameObject.FindObjectOfType<MainScene>(true)!;
        Assert.NotNull(main.levelLabel);
        Assert.NotNull(main.finishPage);
        Assert.NotNull(main.bestReward);
        // Exactly one listener: zero would leave the button dead, two would run the start
        // operation twice per click.
        Assert.Equal(1, main.startGroup!.GetComponent<Button>()!.onClick.ListenerCount);
        Assert.Equal(5, main.GetComponentInChildren<LevelBar>()!.levelIconList.Length);
    }

    [Theory]
    [InlineData("\"MainScene.ClickStart\"", "\"MainScene.ClickStrat\"", "MainScene has no operation 'ClickStrat'")]
    [InlineData("\"UI/common/Coin\"", "\"UI/common/Coins\"", "picture 'UI/common/Coins' is not registered")]
    [InlineData("\"CoinLabel.coinTxt\"", "\"CoinLabel.coinText\"", "CoinLabel has no settable member 'coinText'")]
    public void AMainScreenLayoutWithATypoStopsTheRunnerSceneWithAClearMessage(string right, string wrong, string message)
    {
        using var file = typeof(ScreenCatalog).Assembly.GetManifestResourceStream("Vantrip.Game.content.screens.main.json")!;
        string json = new StreamReader(file).ReadToEnd();
        // Replace returns the text unchanged when nothing matches, so without this check a renamed
        // entry in the layout would show up as a puzzling missing exception.
        Assert.Contains(right, json);
        // Put in place before the game registers its own, as a designer's edited file would be.
        using var game = new GameRuntime();
        // The layout is read inside the factory, so the error appears when the scene loads the
        // screen during RunUntil, not at registration.
        game.Resources.Register(ScreenCatalog.PathOf("main"), () => ScreenLayoutReader.Read("main", json.Replace(right, wrong)));
        GameBoot.Install(game, new GameBootOptions());
        using var _ = game.Enter();

        var error = Assert.ThrowsAny<Exception>(() => game.RunUntil(ShellGame.MainIsActive, 1000));

        // The exception may arrive bare or wrapped once. Without an inner exception the outer one
        // is kept, so a failure reports the type that was really thrown.
        ScreenLayoutException layout = Assert.IsType<ScreenLayoutException>(error is ScreenLayoutException ? error : error.InnerException ?? error);
        Assert.Contains("screen 'main'", layout.Message);
        Assert.Contains(message, layout.Message);
    }

    private static void CollectIncludes(WidgetLayout w, HashSet<string> into)
    {
        // Only the name is recorded, without following it into the included screen; the caller
        // visits that layout itself. The set absorbs repeated includes.
        if (w.Include is not null) into.Add(w.Include);
        foreach (WidgetLayout c in w.Children) CollectIncludes(c, into);
    }
}
