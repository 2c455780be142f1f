using Vantrip.Game.Shell;

namespace Vantrip.Game.Content.Scenes;

/// <summary>
/// The runner scene as it stands until the level flow builds real levels: the runner camera, its light, the
/// interface root and a stand-in level with its start and finish markers.
/// </summary>
public static class MainSceneBuilder
{
    public static void Build(Scene scene)
    {
        // New objects made while this scene wakes (levels, finishes) belong here, also when "Main" is loaded
        // again beside the gym, which would otherwise stay the active scene.
        SceneManager.SetActiveScene(scene);

        var camera = new GameObject("Main Camera") { tag = GameManager.MainCameraTag };
        camera.transform.position = new Vector3(0f, 6f, -8f);

        var light = new GameObject(GameManager.MainLightName);

        var ui = new GameObject("MainUI");
        ui.AddComponent<MainScene>();

        BuildLevel();
    }

    private static void BuildLevel()
    {
        var level = new GameObject("Level_Placeholder");
        LevelManager manager = level.AddComponent<LevelManager>();
        var spawn = new GameObject("SpawnPoint");
        spawn.transform.SetParent(level.transform, false);
        var finish = new GameObject("finishPoint");
        finish.transform.SetParent(level.transform, false);
        finish.transform.localPosition = new Vector3(0f, 0f, 60f);
        manager.SpawnPoint = spawn.transform;
        manager.finishPoint = finish.transform;
    }
}
