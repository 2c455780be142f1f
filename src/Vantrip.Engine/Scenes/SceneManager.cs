/*
 * Forwards static calls to the SceneSystem of GameRuntime.Current, so game code can reach scenes
 * without holding a runtime. Each member goes through the private property S and nothing is stored
 * here, event subscribers included. Arguments and results pass through unchanged, so rules about
 * names, indexes or load timing belong in SceneSystem. A runtime has to be current before a member
 * is used, even for subscribing to an event.
 */
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Scenes;

/// <summary>The scenes of the game running on this thread (see <see cref="SceneSystem"/>).</summary>
public static class SceneManager
{
    /// <summary>
    /// Looked up on each use instead of being kept in a static field, so a change of the current
    /// runtime takes effect at the next call.
    /// </summary>
    private static SceneSystem S => GameRuntime.Current.Scenes;

    /// <inheritdoc cref="SceneSystem.sceneCount"/>
    public static int sceneCount => S.sceneCount;
    /// <inheritdoc cref="SceneSystem.sceneCountInBuildSettings"/>
    public static int sceneCountInBuildSettings => S.sceneCountInBuildSettings;

    /// <inheritdoc cref="SceneSystem.sceneLoaded"/>
    public static event Action<Scene, LoadSceneMode> sceneLoaded
    {
        // The handler is attached to the scene system that is current at this moment, not to this
        // class; it does not follow a later change of runtime.
        add => S.sceneLoaded += value;
        // Unsubscribe while the runtime used for subscribing is still current, since the system is
        // looked up again here.
        remove => S.sceneLoaded -= value;
    }

    /// <inheritdoc cref="SceneSystem.sceneUnloaded"/>
    public static event Action<Scene> sceneUnloaded
    {
        // Bound to one runtime's system in the same way as sceneLoaded, so a listener that
        // outlives that runtime must subscribe again on the next.
        add => S.sceneUnloaded += value;
        remove => S.sceneUnloaded -= value;
    }

    /// <inheritdoc cref="SceneSystem.GetActiveScene"/>
    public static Scene? GetActiveScene() => S.GetActiveScene();
    /// <inheritdoc cref="SceneSystem.SetActiveScene"/>
    public static bool SetActiveScene(Scene scene) => S.SetActiveScene(scene);
    /// <inheritdoc cref="SceneSystem.GetSceneAt"/>
    public static Scene GetSceneAt(int index) => S.GetSceneAt(index);
    /// <inheritdoc cref="SceneSystem.GetSceneByName"/>
    public static Scene? GetSceneByName(string name) => S.GetSceneByName(name);
    /// <inheritdoc cref="SceneSystem.GetSceneByBuildIndex"/>
    public static Scene? GetSceneByBuildIndex(int index) => S.GetSceneByBuildIndex(index);
    /// <inheritdoc cref="SceneSystem.CreateScene"/>
    public static Scene CreateScene(string name) => S.CreateScene(name);
    /// <inheritdoc cref="SceneSystem.LoadScene(string, LoadSceneMode)"/>
    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => S.LoadScene(name, mode);
    /// <inheritdoc cref="SceneSystem.LoadScene(int, LoadSceneMode)"/>
    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => S.LoadScene(buildIndex, mode);

    /// <inheritdoc cref="SceneSystem.LoadSceneAsync(string, LoadSceneMode)"/>
    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        S.LoadSceneAsync(name, mode);

    /// <inheritdoc cref="SceneSystem.LoadSceneAsync(int, LoadSceneMode)"/>
    public static AsyncOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        S.LoadSceneAsync(buildIndex, mode);

    /// <inheritdoc cref="SceneSystem.UnloadSceneAsync(string)"/>
    public static AsyncOperation? UnloadSceneAsync(string name) => S.UnloadSceneAsync(name);
    /// <inheritdoc cref="SceneSystem.UnloadSceneAsync(int)"/>
    public static AsyncOperation? UnloadSceneAsync(int buildIndex) => S.UnloadSceneAsync(buildIndex);
    /// <inheritdoc cref="SceneSystem.UnloadSceneAsync(Scene)"/>
    public static AsyncOperation? UnloadSceneAsync(Scene scene) => S.UnloadSceneAsync(scene);
    /// <inheritdoc cref="SceneSystem.MoveGameObjectToScene"/>
    public static void MoveGameObjectToScene(GameObject go, Scene scene) => S.MoveGameObjectToScene(go, scene);
}
