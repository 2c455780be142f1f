using Vantrip.Game.Shell;

namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// The gym scene's manager (a scene singleton): its registry of scene references, set by the gym's builder and
/// never changed after, the gym side of the mode switch, and the stat formulas. The gym comes up hidden — when
/// the manager is created it switches its side off.
/// </summary>
/// <remarks>
/// The gym's player, joystick, porter, resource bar, fight arena and unlock buttons add their references in
/// their own parts of this class; the mode switch reaches them through the hooks below.
/// </remarks>
public sealed partial class GameManagerIO : SceneSingleton<GameManagerIO>
{
    /// <summary>The gym player's object.</summary>
    public GameObject? player;

    /// <summary>The gym's camera.</summary>
    public GameObject? cameraIOScene;

    /// <summary>The gym's interface root.</summary>
    public GameObject? uiIOScene;

    /// <summary>The gym's light.</summary>
    public GameObject? light;

    /// <summary>The gym's main interface root.</summary>
    public GameObject? uiIOMain;

    /// <summary>The fight interface root.</summary>
    public GameObject? uiIOFight;

    /// <summary>Every zone of the map; a zone's place in the list is its id.</summary>
    public List<ZoneNode> zoneNodes = new();

    /// <summary>The icebox the customers take their water from.</summary>
    public IceboxRoot? iceboxRoot;

    protected override void Awake()
    {
        base.Awake();
        if (!IsRecordedInstance) return;
        ChangeScene(false);
    }

    /// <summary>
    /// The gym side of the mode switch: the joystick lets go, the gym player stops, the gym's camera, interface
    /// root and light are shown (true) or hidden (false), and the resource bar redraws.
    /// </summary>
    public void ChangeScene(bool isIO)
    {
        ReleaseJoystick();
        ResetGymPlayer();
        cameraIOScene?.SetActive(isIO);
        uiIOScene?.SetActive(isIO);
        light?.SetActive(isIO);
        RefreshResourcePanel();
    }

    /// <summary>Ends the joystick's press and zeroes its direction.</summary>
    partial void ReleaseJoystick();

    /// <summary>Stops the gym player where it stands.</summary>
    partial void ResetGymPlayer();

    /// <summary>Redraws the resource bar.</summary>
    partial void RefreshResourcePanel();
}
