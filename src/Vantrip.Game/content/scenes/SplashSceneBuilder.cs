using Vantrip.Game.Shell;

namespace Vantrip.Game.Content.Scenes;

/// <summary>The splash scene: the start-up controller on the root "GameInit".</summary>
public static class SplashSceneBuilder
{
    public static void Build(Scene scene)
    {
        var root = new GameObject(GameInit.RootName);
        root.AddComponent<GameInit>();
    }
}
