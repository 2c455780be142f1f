using Vantrip.Game.Shell;

namespace Vantrip.Game.Content.Scenes;

/// <summary>
/// The gym scene as it stands until the gym is built: the gym manager with its own camera, interface root and
/// light, placed well away from the runner course.
/// </summary>
public static class GymSceneBuilder
{
    /// <summary>Where the gym stands, far from the runner course so neither camera sees the other side.</summary>
    public static readonly Vector3 Origin = new(0f, 0f, -500f);

    public static void Build(Scene scene)
    {
        var managerObject = new GameObject("GameManagerIO");
        GameManagerIO manager = managerObject.AddComponent<GameManagerIO>();

        var camera = new GameObject("IOCamera");
        camera.transform.position = Origin + new Vector3(0f, 12f, -10f);

        var light = new GameObject("IOLight");

        var ui = new GameObject("IOUI");

        manager.cameraIOScene = camera;
        manager.uiIOScene = ui;
        manager.light = light;
    }
}
