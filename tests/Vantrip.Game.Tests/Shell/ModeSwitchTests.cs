/*
 * Checks switching between the runner scene "Main" and the gym scene "IOScene", which stay loaded
 * side by side. A switch does not load anything: it turns the camera, UI and light of one side on
 * and those of the other off, with GameManager and GameManagerIO each handling their own side. The
 * helpers fetch both sets of objects and compare them with what the RenderWorld holds, also after
 * the runner scene has been reloaded.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Engine.Scenes;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Shell;

public class ModeSwitchTests
{
    /// <summary>
    /// Refresh comes first so that the three fields point at objects of the runner scene as it is
    /// now, not at ones destroyed by a reload.
    /// </summary>
    private static (GameObject camera, GameObject ui, GameObject light) Runner()
    {
        GameManager m = GameManager.Instance!;
        m.Refresh();
        return (m.cameraMainScene!, m.uiMainScene!, m.light!);
    }

    private static (GameObject camera, GameObject ui, GameObject light) Gym()
    {
        GameManagerIO io = GameManagerIO.Instance;
        return (io.cameraIOScene!, io.uiIOScene!, io.light!);
    }

    /// <summary>
    /// Both managers must get the same flag. Telling only one would leave both sides shown or both
    /// hidden.
    /// </summary>
    private static void Switch(bool toGym)
    {
        GameManager.Instance!.ChangeScene(toGym);
        GameManagerIO.Instance.ChangeScene(toGym);
    }

    private static void AssertShown(bool gym)
    {
        var (rc, ru, rl) = Runner();
        var (gc, gu, gl) = Gym();
        Assert.Equal([!gym, !gym, !gym], new[] { rc.activeSelf, ru.activeSelf, rl.activeSelf });
        Assert.Equal([gym, gym, gym], new[] { gc.activeSelf, gu.activeSelf, gl.activeSelf });
        Assert.Equal(gym, GameManager.Instance!.isInIO);

        // What the renderer sees: exactly one camera and one light on, of the side that is shown.
        RenderWorld world = GameRuntime.Current.GetSystem<RenderWorld>();
        Assert.Equal([gym ? gc : rc], world.Cameras.ConvertAll(c => c.gameObject));
        Assert.Equal([gym ? gl : rl], world.Lights.ConvertAll(l => l.gameObject));
        // Camera.main is null in the gym although the gym camera is on, so gym code cannot find
        // its camera that way.
        Assert.Equal(gym ? null : rc.GetComponent<Camera>(), Camera.main);
    }

    [Fact]
    public void TheGameBootsIntoTheRunnerWithTheGymLoadedBesideItAndHidden()
    {
        using GameRuntime game = ShellGame.BootToMain();
        using var _ = game.Enter();

        Assert.Equal(2, SceneManager.sceneCount);
        Assert.Equal("Main", SceneManager.GetActiveScene()!.name);
        Assert.NotNull(SceneManager.GetSceneByName("IOScene"));
        Assert.Equal(60, game.TargetFrameRate);
        Assert.Equal("GameManager (Singleton)", GameManager.Instance!.name);
        Assert.NotNull(GameManager.Instance.level);
        var (camera, ui, light) = Runner();
        Assert.Equal("MainCamera", camera.tag);
        Assert.Equal("******Light", light.name);
        Assert.NotNull(ui.GetComponent<MainScene>());
        AssertShown(gym: false);
    }

    [Fact]
    public void AfterAnyNumberOfSwitchesOnlyOneSidesObjectsAreShown()
    {
        using GameRuntime game = ShellGame.BootToMain();
        using var _ = game.Enter();

        bool gym = false;
        // Five flips run gym, runner, gym, runner, gym, so each direction is repeated and
        // leftovers from an earlier switch would show.
        for (int i = 0; i < 5; i++)
        {
            gym = !gym;
            Switch(gym);
            game.RunFrames(2);
            AssertShown(gym);
        }
        Assert.Equal(2, SceneManager.sceneCount); // both modes stay loaded throughout
    }

    [Fact]
    public void AfterAReloadOfTheRunnerSceneTheNextSwitchFindsTheNewObjects()
    {
        using GameRuntime game = ShellGame.BootToMain();
        using var _ = game.Enter();
        GameObject oldCamera = GameManager.Instance!.cameraMainScene!;
        LevelManager oldLevel = GameManager.Instance.level!;
        GameObject gymCamera = Gym().camera;

        GameManager.Instance.ReLoadScene();
        // A changed level is not enough to wait for, since a null level also differs from a live
        // old one. The scene must also be back under its name with root objects in it.
        game.RunUntil(() => SceneManager.GetSceneByName("Main") is { } s && s.rootCount > 0 && GameManager.Instance.level != oldLevel);
        game.RunFrames(1);

        Assert.False(oldCamera);
        Assert.Same(gymCamera, Gym().camera); // the gym is not touched
        Assert.Equal("Main", SceneManager.GetActiveScene()!.name);
        // The first switch after a reload is the risky one: the manager has to act on the rebuilt
        // camera, UI and light instead of its references to the destroyed ones.
        Switch(true);
        AssertShown(gym: true);
        Assert.NotSame(oldCamera, GameManager.Instance.cameraMainScene);
        Switch(false);
        AssertShown(gym: false);
    }
}
