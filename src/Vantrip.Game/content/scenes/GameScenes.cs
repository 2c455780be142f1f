namespace Vantrip.Game.Content.Scenes;

/// <summary>The game's three scenes and their build order.</summary>
public static class GameScenes
{
    public const int SplashIndex = 0;
    public const string SplashName = "Splash";

    public const int MainIndex = 1;
    public const string MainName = "Main";

    public const int IOSceneIndex = 2;
    public const string IOSceneName = "IOScene";

    /// <summary>Registers the splash, runner and gym scenes with their builders.</summary>
    public static void Register(GameRuntime runtime)
    {
        runtime.Scenes.Register(SplashIndex, SplashName, SplashSceneBuilder.Build);
        runtime.Scenes.Register(MainIndex, MainName, MainSceneBuilder.Build);
        runtime.Scenes.Register(IOSceneIndex, IOSceneName, GymSceneBuilder.Build);
    }
}
