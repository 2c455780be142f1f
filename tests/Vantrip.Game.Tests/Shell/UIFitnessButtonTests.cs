/*
 * Drives the gym button and its hint through real pointer taps in the booted game, at start levels
 * on both sides of the limits: 6 has no button, 7 has button and hint, 8 and 9 have the button.
 * Most tests boot until the runner and gym scenes are both up, then read GameManager and
 * GameManagerIO to see which camera is active. Going to the gym and back switches cameras and a
 * flag while both scenes stay loaded. One test boots by hand to catch the time before the gym
 * exists.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Pointer;
using Vantrip.Engine.Scenes;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Shell;

public class UIFitnessButtonTests
{
    /// <summary>
    /// The pointer goes into the runtime's options at boot, so moving it later is what the
    /// interface sees as a tap.
    /// </summary>
    private static GameRuntime Boot(int level, out ManualPointer pointer)
    {
        pointer = new ManualPointer();
        return ShellGame.BootToMain(new GameBootOptions { Level = level }, new GameRuntimeOptions { Pointer = pointer });
    }

    /// <summary>
    /// Find gives null while the button is hidden, as at level 6, so callers need it to be showing.
    /// </summary>
    private static GameObject GymButton() => GameObject.Find("FitnessButton")!;

    /// <summary>
    /// Inactive objects are included because the button itself may be hidden; activeInHierarchy
    /// then also counts a hidden parent as a hidden hint.
    /// </summary>
    private static bool HintShown() =>
        GameObject.FindObjectOfType<UIFitnessButton>(includeInactive: true)!.fitnessTip!.activeInHierarchy;

    [Fact]
    public void TappingTheGymButtonSwitchesToTheGymAndTheBackButtonSwitchesBack()
    {
        using GameRuntime game = Boot(9, out ManualPointer pointer);
        using var _ = game.Enter();
        GameObject runnerCamera = GameManager.Instance!.cameraMainScene!;
        GameObject gymCamera = GameManagerIO.Instance.cameraIOScene!;

        game.Tap(pointer, GymButton());
        Assert.True(GameManager.Instance.isInIO);
        Assert.False(runnerCamera.activeSelf);
        Assert.True(gymCamera.activeSelf);

        game.Tap(pointer, GameObject.Find("BackToRun")!);
        Assert.False(GameManager.Instance.isInIO);
        Assert.True(runnerCamera.activeSelf);
        Assert.False(gymCamera.activeSelf);
        Assert.True(GymButton().activeInHierarchy);
    }

    [Fact]
    public void ATapBeforeTheGymHasLoadedChangesNothingAndOneAfterwardsGoesIn()
    {
        // BootToMain would wait for the gym scene, so this test boots directly and stops as soon
        // as the runner scene is active.
        var pointer = new ManualPointer();
        using GameRuntime game = ShellGame.Boot(new GameBootOptions { Level = 9 }, new GameRuntimeOptions { Pointer = pointer });
        using var _ = game.Enter();
        game.Scenes.LoadFrames = 120; // the gym comes two seconds after the runner scene
        game.RunUntil(ShellGame.MainIsActive);
        game.RunFrames(1);
        GameObject runnerCamera = GameManager.Instance!.cameraMainScene!;
        Assert.Null(SceneManager.GetSceneByName("IOScene"));

        // A tap takes two frames, far fewer than the 120 the gym needs, so it ends before the gym
        // is there.
        game.Tap(pointer, GymButton());
        Assert.False(GameManager.Instance.isInIO);
        Assert.True(runnerCamera.activeSelf);
        Assert.True(GymButton().activeInHierarchy);

        game.RunUntil(() => SceneManager.GetSceneByName("IOScene") is not null);
        // One more frame after the scene appears, as BootToMain also does, before its objects are
        // used.
        game.RunFrames(1);
        game.Tap(pointer, GymButton());
        Assert.True(GameManager.Instance.isInIO);
        Assert.False(runnerCamera.activeSelf);
        Assert.True(GameManagerIO.Instance.cameraIOScene!.activeSelf);
    }

    [Fact]
    public void AtLevelSevenTheHintShowsUntilThePlayerHasBeenToTheGymAndAgainAfterAReload()
    {
        using GameRuntime game = Boot(7, out ManualPointer pointer);
        using var _ = game.Enter();
        Assert.True(HintShown());

        game.Tap(pointer, GymButton());
        Assert.False(HintShown());
        game.Tap(pointer, GameObject.Find("BackToRun")!);
        Assert.True(GymButton().activeInHierarchy);
        Assert.False(HintShown()); // she has been to the gym from this runner scene

        // The old level is kept so the wait can tell it from its successor; the bool cast also
        // turns down a level that has been destroyed.
        LevelManager old = GameManager.Instance!.level!;
        GameManager.Instance.ReLoadScene();
        game.RunUntil(() => GameManager.Instance.level is { } l && l != old && (bool)l);
        game.RunFrames(1);
        Assert.True(HintShown()); // a fresh runner scene starts counting again
    }

    [Fact]
    public void AtLevelEightTheHintNeverShows()
    {
        using GameRuntime game = Boot(8, out ManualPointer pointer);
        using var _ = game.Enter();
        Assert.False(HintShown());
        game.Tap(pointer, GymButton());
        game.Tap(pointer, GameObject.Find("BackToRun")!);
        Assert.False(HintShown());
        // Both scenes are still loaded after the round trip, and no extra copy was added.
        Assert.Equal(2, SceneManager.sceneCount);
    }

    [Fact]
    public void AtLevelSixNeitherTheButtonNorTheHintShows()
    {
        using GameRuntime game = Boot(6, out ManualPointer _);
        using var _ = game.Enter();
        Assert.Null(GameObject.Find("FitnessButton")); // the start screen shows the gym from level 7 on
        Assert.False(HintShown());
    }
}
