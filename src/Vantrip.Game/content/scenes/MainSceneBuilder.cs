using Vantrip.Game.Content.Course;
using Vantrip.Game.Content.Finale;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Content.Scenes;

/// <summary>
/// The runner scene: the runner camera, its light, the girl and the main screen, whose level flow builds the
/// level of the profile's level number (see <see cref="RunnerScene"/>), plus the debug tools of development
/// builds (see <see cref="MainScreenExtras"/>) and the finales' pieces of the main screen (see <see cref="FinaleScreens"/>).
/// </summary>
public static class MainSceneBuilder
{
    public static void Build(Scene scene)
    {
        // New objects made while this scene wakes (levels, finishes) belong here, also when "Main" is loaded
        // again beside the gym, which would otherwise stay the active scene.
        SceneManager.SetActiveScene(scene);
        // The finishes are registered before the screen's level flow builds the level (a test may have put its own first).
        FinaleContent.Register(GameRuntime.Current.Resources);
        RunnerScene.Build(scene);
        MainScene? main = EngineObject.FindObjectOfType<MainScene>();
        PlayerMovement? girl = EngineObject.FindObjectOfType<PlayerMovement>();
        if (main != null && girl != null) FinaleScreens.Attach(main, girl);
        MainScreenExtras.Add();
    }
}
