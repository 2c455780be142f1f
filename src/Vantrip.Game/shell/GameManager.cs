using System.Globalization;
using Vantrip.Game.Content;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Shell;

/// <summary>
/// The runner side's composer, a persistent singleton made by the first thing in the runner scene that needs
/// it. When made it asks for 60 frames per second, loads the gym scene "IOScene" beside the runner scene (both
/// then stay loaded and running) and finds the runner's camera, interface root and light. The mode switch only
/// hides one side's three objects and shows the other's; <see cref="ReLoadScene"/> rebuilds the runner scene
/// for a new level. It also caches the skin look records.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    /// <summary>The runner scene.</summary>
    public const string MainSceneName = "Main";

    /// <summary>The gym scene, loaded beside the runner scene.</summary>
    public const string IOSceneName = "IOScene";

    /// <summary>The tag the runner camera carries (no other camera may carry it).</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>The name of the runner light's object (no other light may carry it).</summary>
    public const string MainLightName = "******Light";

    /// <summary>Number of skin slots in the cache.</summary>
    public const int SkinCount = UserData.SkinCount;

    /// <summary>The runner girl's body; set by the body when it is created.</summary>
    public Player? Player { get; set; }

    /// <summary>The current level; set by each level when it is created (the latest one wins).</summary>
    public LevelManager? level { get; set; }

    /// <summary>Cache of the skin look records, slot = skin index.</summary>
    public readonly GirlSkinDataAsset?[] playerSkins = new GirlSkinDataAsset?[SkinCount];

    /// <summary>The runner's camera (tagged "MainCamera").</summary>
    public GameObject? cameraMainScene;

    /// <summary>The runner's interface root (the object that carries <see cref="MainScene"/>).</summary>
    public GameObject? uiMainScene;

    /// <summary>The runner's light (named "******Light").</summary>
    public GameObject? light;

    /// <summary>True while the gym mode is shown; the gym's customers wait for it.</summary>
    public bool isInIO;

    protected override void Awake()
    {
        Application.targetFrameRate = 60;
        SceneManager.LoadSceneAsync(IOSceneName, LoadSceneMode.Additive);
        Refresh();
    }

    /// <summary>
    /// The look record of skin <paramref name="idx"/> (0..17), loaded once from "DataAssets/Player/{idx + 1}" and
    /// cached; a missing record gives null and is looked for again next time.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="idx"/> is not 0..17.</exception>
    public GirlSkinDataAsset? GetPlayerSkin(int idx)
    {
        if ((uint)idx >= SkinCount)
            throw new ArgumentOutOfRangeException(nameof(idx), idx, $"skin index must be 0..{SkinCount - 1}");
        if (playerSkins[idx] is { } cached) return cached;
        GirlSkinDataAsset? loaded = Resources.Load<GirlSkinDataAsset>(SkinPath(idx));
        playerSkins[idx] = loaded;
        return loaded;
    }

    /// <summary>The resource path of skin <paramref name="idx"/>'s look record (file numbers start at 1).</summary>
    public static string SkinPath(int idx) =>
        string.Format(CultureInfo.InvariantCulture, ResourcePaths.DataAssets.PlayerFormat, idx + 1);

    /// <summary>
    /// Finds the runner's camera, interface root and light again, unless the camera found last time is still
    /// alive (a reload of "Main" destroys it). Inactive objects count; each search stops at the first match.
    /// </summary>
    public void Refresh()
    {
        if (cameraMainScene is not null && !cameraMainScene.IsDestroyed) return;
        uiMainScene = FindObjectOfType<MainScene>(includeInactive: true)?.gameObject;
        cameraMainScene = FindRunnerCamera();
        light = FindRunnerLight();
    }

    /// <summary>Shows the gym (true) or the runner (false): only the runner's three objects are toggled here.</summary>
    public void ChangeScene(bool isIO)
    {
        isInIO = isIO;
        Refresh();
        cameraMainScene?.SetActive(!isIO);
        uiMainScene?.SetActive(!isIO);
        light?.SetActive(!isIO);
    }

    /// <summary>Rebuilds the runner scene for a new level: unloads "Main" and loads it again beside the gym.</summary>
    public void ReLoadScene() => ReloadMain();

    /// <summary>Unloads "Main" and, in the same call, loads it again additively; the gym scene is not touched.</summary>
    public static void ReloadMain()
    {
        SceneManager.UnloadSceneAsync(MainSceneName);
        SceneManager.LoadSceneAsync(MainSceneName, LoadSceneMode.Additive);
    }
}
