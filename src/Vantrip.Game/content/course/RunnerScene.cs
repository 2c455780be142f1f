using Vantrip.Engine.Cameras;
using Vantrip.Game.Autoplay;
using Vantrip.Game.Runner.Course;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Content.Course;

/// <summary>
/// The runner scene "Main": the sky and sun, the runner camera with its blending brain, the girl, and the
/// main screen (whose <see cref="MainScene"/> then builds the level of the profile's level number).
/// </summary>
public static partial class RunnerScene
{
    /// <summary>Fills the runner scene. Runs inside the scene's build, with the scene already active.</summary>
    public static void Build(Scene scene)
    {
        GameRuntime runtime = GameRuntime.Current;
        // The level templates: registered once per game (a test may have put its own first).
        LevelCatalog.Register(runtime.Resources);
        // The gym's pilot, once the gym is up, plays the runner through the runner's pilot it holds.
        if (GameBootOptions.Current.Autoplay && runtime.PointerSource is not (AutoplayPilot or GymAutoplayPilot))
            runtime.PointerSource = new AutoplayPilot();

        Sky();
        var sun = new GameObject(GameManager.MainLightName);
        Light light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.intensity = 1.05f;
        sun.transform.rotation = QuaternionEx.Euler(52f, -35f, 0f);

        var cameraObject = new GameObject("Main Camera") { tag = GameManager.MainCameraTag };
        cameraObject.transform.position = new Vector3(0f, 6.2f, -6f);
        cameraObject.transform.rotation = QuaternionEx.Euler(28f, 0f, 0f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.farClipPlane = 400f;
        CameraBrain brain = cameraObject.AddComponent<CameraBrain>();
        brain.defaultBlendTime = 1f;

        PlayerMovement girl = RunnerGirl.Create();
        MainScene main = BuildScreen(girl);
        main.mainCamera = cameraObject;
    }

    private static void Sky()
    {
        RenderSettings.skyTopColor = new Color(0.38f, 0.66f, 1f);
        RenderSettings.skyHorizonColor = new Color(0.86f, 0.94f, 1f);
        RenderSettings.ambientLight = new Color(0.6f, 0.64f, 0.75f);
        RenderSettings.fog = true;
        RenderSettings.fogStartDistance = 60f;
        RenderSettings.fogEndDistance = 190f;
    }
}
