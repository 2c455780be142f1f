namespace Vantrip.Game.Shell;

/// <summary>
/// The gym scene's manager (a scene singleton): its registry of scene references. Here: the gym side of the
/// mode switch. The gym comes up hidden — when the manager is created it switches its side off.
/// </summary>
public sealed partial class GameManagerIO : SceneSingleton<GameManagerIO>
{
    /// <summary>The gym's camera.</summary>
    public GameObject? cameraIOScene;

    /// <summary>The gym's interface root.</summary>
    public GameObject? uiIOScene;

    /// <summary>The gym's light.</summary>
    public GameObject? light;

    protected override void Awake()
    {
        base.Awake();
        if (!IsRecordedInstance) return;
        ChangeScene(false);
    }

    /// <summary>Shows (true) or hides (false) the gym's camera, interface root and light.</summary>
    public void ChangeScene(bool isIO)
    {
        cameraIOScene?.SetActive(isIO);
        uiIOScene?.SetActive(isIO);
        light?.SetActive(isIO);
    }
}
