namespace Vantrip.Game.Shell;

public sealed partial class GameManager
{
    // The first match wins, so no other camera may carry the tag and no other light the name.
    private static GameObject? FindRunnerCamera()
    {
        Camera[] cameras = FindObjectsOfType<Camera>(includeInactive: true);
        for (int i = 0; i < cameras.Length; i++)
            if (cameras[i].CompareTag(MainCameraTag)) return cameras[i].gameObject;
        return null;
    }

    private static GameObject? FindRunnerLight()
    {
        Light[] lights = FindObjectsOfType<Light>(includeInactive: true);
        for (int i = 0; i < lights.Length; i++)
            if (lights[i].name == MainLightName) return lights[i].gameObject;
        return null;
    }
}
