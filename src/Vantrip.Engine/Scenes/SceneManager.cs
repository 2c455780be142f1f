using Vantrip.Engine.Core;

namespace Vantrip.Engine.Scenes;

/// <summary>The scenes of the game running on this thread (see <see cref="SceneSystem"/>).</summary>
public static class SceneManager
{
    private static SceneSystem S => GameRuntime.Current.Scenes;

    public static int sceneCount => S.sceneCount;
    public static int sceneCountInBuildSettings => S.sceneCountInBuildSettings;

    public static event Action<Scene, LoadSceneMode> sceneLoaded
    {
        add => S.sceneLoaded += value;
        remove => S.sceneLoaded -= value;
    }

    public static event Action<Scene> sceneUnloaded
    {
        add => S.sceneUnloaded += value;
        remove => S.sceneUnloaded -= value;
    }

    public static Scene? GetActiveScene() => S.GetActiveScene();
    public static bool SetActiveScene(Scene scene) => S.SetActiveScene(scene);
    public static Scene GetSceneAt(int index) => S.GetSceneAt(index);
    public static Scene? GetSceneByName(string name) => S.GetSceneByName(name);
    public static Scene? GetSceneByBuildIndex(int index) => S.GetSceneByBuildIndex(index);
    public static Scene CreateScene(string name) => S.CreateScene(name);
    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => S.LoadScene(name, mode);
    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => S.LoadScene(buildIndex, mode);

    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        S.LoadSceneAsync(name, mode);

    public static AsyncOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        S.LoadSceneAsync(buildIndex, mode);

    public static AsyncOperation? UnloadSceneAsync(string name) => S.UnloadSceneAsync(name);
    public static AsyncOperation? UnloadSceneAsync(int buildIndex) => S.UnloadSceneAsync(buildIndex);
    public static AsyncOperation? UnloadSceneAsync(Scene scene) => S.UnloadSceneAsync(scene);
    public static void MoveGameObjectToScene(GameObject go, Scene scene) => S.MoveGameObjectToScene(go, scene);
}
