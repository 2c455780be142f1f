using Vantrip.Game.Content.Gallery;
using Vantrip.Game.Content.People;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Content.Scenes;

/// <summary>
/// The runner scene as it stands until the level flow builds real levels: the runner camera, its light, the
/// interface root and a stand-in level (a stretch of course with the girl at its start) with its start and
/// finish markers.
/// </summary>
public static class MainSceneBuilder
{
    /// <summary>Length of the stand-in course.</summary>
    public const float CourseLength = 40f;

    public static void Build(Scene scene)
    {
        // New objects made while this scene wakes (levels, finishes) belong here, also when "Main" is loaded
        // again beside the gym, which would otherwise stay the active scene.
        SceneManager.SetActiveScene(scene);

        var cameraObject = new GameObject("Main Camera") { tag = GameManager.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        cameraObject.transform.position = new Vector3(0f, 6.5f, -7.5f);
        cameraObject.transform.LookAt(new Vector3(0f, 0.5f, 6f));

        var lightObject = new GameObject(GameManager.MainLightName);
        lightObject.AddComponent<Light>().intensity = 1.05f;
        lightObject.transform.rotation = QuaternionEx.Euler(50f, -30f, 0f);

        MainInterfaceBuilder.Build();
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
        finish.transform.localPosition = new Vector3(0f, 0f, CourseLength);
        manager.SpawnPoint = spawn.transform;
        manager.finishPoint = finish.transform;

        CourseStrip.Build(level.transform, CourseLength, 8.6f);

        PersonRig girl = PersonBuilder.Build(PersonLooks.All[0], spawn.transform, "Girl");
        girl.transform.localRotation = QuaternionEx.Euler(0f, 180f, 0f);
        girl.GetComponent<ProceduralPose>()!.state = "Twerk_Idle";
    }
}
