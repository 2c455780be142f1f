using Vantrip.Game.Content.Course;

namespace Vantrip.Game.Content.Scenes;

/// <summary>
/// The runner scene: the runner camera, its light, the girl and the main screen, whose level flow builds the
/// level of the profile's level number (see <see cref="RunnerScene"/>), plus the debug tools of development
/// builds (see <see cref="MainScreenExtras"/>).
/// </summary>
public static class MainSceneBuilder
{
    public static void Build(Scene scene)
    {
        // New objects made while this scene wakes (levels, finishes) belong here, also when "Main" is loaded
        // again beside the gym, which would otherwise stay the active scene.
        SceneManager.SetActiveScene(scene);
        RunnerScene.Build(scene);
        MainScreenExtras.Add();
    }
}
