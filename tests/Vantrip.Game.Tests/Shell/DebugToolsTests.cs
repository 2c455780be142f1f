/*
 * Checks the developer shortcuts that change the runner level: a next-level button, a typed skip
 * field with a Go button, a demo selector, and the parser behind typed numbers. Game tests boot to
 * the Main scene and enter the runtime, so that statics such as Profile.Instance and
 * GameObject.Find refer to that game. They keep the current LevelManager before acting, because a
 * jump counts as done only when the profile, the saved "user.dat" text and a new level object
 * agree. Refused input must leave those untouched.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Pointer;
using Vantrip.Engine.Scenes;
using Vantrip.Engine.Storage;
using Vantrip.Engine.UI;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Shell;

public class DebugToolsTests
{
    /// <summary>
    /// Waits for a live LevelManager that differs from the old one, so the caller must capture the
    /// old one before it jumps. The cast to bool matters because a destroyed engine object converts
    /// to false while its reference is still non-null.
    /// </summary>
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
        // Text is accepted or refused whole: "7a" fails rather than being read as 7, while spaces
        // around " 3 " are tolerated. On refusal the out value is not checked, so the 0 in those
        // rows carries no meaning.
        Assert.Equal(ok, DebugLevelText.TryParse(text, out int level));
        if (ok) Assert.Equal(expected, level);
    }

    private static GameRuntime BootDebug(int level, out ManualPointer pointer)
    {
        pointer = new ManualPointer();
        return ShellGame.BootToMain(new GameBootOptions { Level = level },
            new GameRuntimeOptions { Pointer = pointer, DevelopmentBuild = true });
    }

    /// <summary>
    /// SubmitText names no target, so the tap has to focus the field first or the text has nowhere
    /// to go. The extra frame gives the UI a chance to process it before Go is tapped.
    /// </summary>
    private static void Type(GameRuntime game, ManualPointer pointer, GameObject field, string text)
    {
        game.Tap(pointer, field); // focus
        game.GetSystem<EventSystem>().SubmitText(text);
        game.RunFrames(1);
    }

    [Fact]
    public void TheLevelSkipFieldJumpsToTheTypedLevelAndHidesItself()
    {
        using GameRuntime game = BootDebug(2, out ManualPointer pointer);
        using var _ = game.Enter();
        GameObject field = GameObject.Find("levelSkip")!;
        LevelManager old = GameManager.Instance!.level!;

        Type(game, pointer, field, "15");
        game.Tap(pointer, GameObject.Find("DebugTools/levelSkip/Go")!);

        // These checks come before any waiting, so hiding the field and saving level 15 must be
        // finished when the tap returns. Only the scene rebuild may take further frames.
        Assert.False(field.activeSelf);
        Assert.Equal(15, Profile.Instance!.Level);
        Assert.Contains("\"level\":15,", PlayerPrefs.GetString("user.dat"));
        RunUntilNewLevel(game, old);
        Assert.False(old);
    }

    [Theory]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("-")]
    public void ALevelSkipFieldWithoutAWholeNumberFromOneChangesNothingAndStaysUp(string typed)
    {
        using GameRuntime game = BootDebug(2, out ManualPointer pointer);
        using var _ = game.Enter();
        GameObject field = GameObject.Find("levelSkip")!;
        LevelManager level = GameManager.Instance!.level!;
        string saved = PlayerPrefs.GetString("user.dat");

        Type(game, pointer, field, typed);
        game.Tap(pointer, GameObject.Find("DebugTools/levelSkip/Go")!);
        // Ten frames give a wrongly started reload time to show itself; without them the old level
        // could still be alive merely because the rebuild had not run yet.
        game.RunFrames(10);

        Assert.True(field.activeInHierarchy);
        Assert.Equal(2, Profile.Instance!.Level);
        Assert.Equal(saved, PlayerPrefs.GetString("user.dat"));
        Assert.True(level); // the runner scene was not rebuilt
    }

    [Fact]
    public void DemoSelectShowsTheLevelAndJumpsToTheTypedOne()
    {
        using GameRuntime game = ShellGame.BootToMain(new GameBootOptions { Level = 9 });
        using var _ = game.Enter();
        var field = UiFactory.CreateInputField("DemoLevel", UiFactory.CreateCanvas("Tools").transform, null,
            Vector2.Zero, new Vector2(200f, 80f), "Level");
        DemoSelect demo = field.gameObject.AddComponent<DemoSelect>();
        demo.InputField = field;
        game.RunFrames(1);
        Assert.Equal("9", field.text);
        LevelManager old = GameManager.Instance!.level!;

        // A refused entry must neither save nor rebuild, and must not block the next one: the same
        // component accepts "4" right afterwards.
        field.text = "x";
        demo.OnSelectGameLevel();
        game.RunFrames(10);
        Assert.Equal(9, Profile.Instance!.Level);
        Assert.True(old);

        field.text = "4";
        demo.OnSelectGameLevel();
        RunUntilNewLevel(game, old);
        Assert.Equal(4, Profile.Instance.Level);
        Assert.Contains("\"level\":4,", PlayerPrefs.GetString("user.dat"));
    }

    [Fact]
    public void ReleaseBuildsShowNoDebugTools()
    {
        using GameRuntime game = ShellGame.BootToMain();
        using var _ = game.Enter();
        // Inactive objects are searched too, so a tool that is present but hidden also fails this
        // test.
        Assert.Null(GameObject.FindObjectOfType<levelSkip>(includeInactive: true));
        Assert.Null(GameObject.FindObjectOfType<TestButton>(includeInactive: true));
    }
}
