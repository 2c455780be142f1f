namespace Vantrip.Game.Shell;

public sealed partial class GameManager
{
    // Until the scenes carry camera and light components, the runner's camera is the first object tagged
    // "MainCamera" and its light the first object named "******Light", inactive ones included.
    private GameObject? FindRunnerCamera() => FindInScenes(static go => go.CompareTag(MainCameraTag));

    private GameObject? FindRunnerLight() => FindInScenes(static go => go.name == MainLightName);

    private GameObject? FindInScenes(Func<GameObject, bool> match)
    {
        SceneSystem scenes = Runtime.Scenes;
        for (int s = 0; s <= scenes.sceneCount; s++)
        {
            Scene scene = s < scenes.sceneCount ? scenes.GetSceneAt(s) : scenes.DontDestroyScene;
            foreach (GameObject root in scene.GetRootGameObjects())
            {
                GameObject? found = FindIn(root.transform, match);
                if (found is not null) return found;
            }
        }
        return null;
    }

    private static GameObject? FindIn(Transform t, Func<GameObject, bool> match)
    {
        if (match(t.gameObject)) return t.gameObject;
        for (int i = 0; i < t.childCount; i++)
        {
            GameObject? found = FindIn(t.GetChild(i), match);
            if (found is not null) return found;
        }
        return null;
    }
}
