using Vantrip.Game.Shell;

namespace Vantrip.Game.Content.Scenes;

/// <summary>The splash scene: the start-up controller on the root "GameInit" and a camera to show it.</summary>
public static class SplashSceneBuilder
{
    public static void Build(Scene scene)
    {
        var root = new GameObject(GameInit.RootName);
        root.AddComponent<GameInit>();

        var cameraObject = new GameObject("SplashCamera");
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.FromHex("#FF8FAB");
    }
}
