using System.Collections;
using Vantrip.Engine.Animation;
using Vantrip.Engine.Physics;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Player;

/// <summary>
/// The runner girl's controller. While a level runs it turns the finger into motion each frame (steering from
/// the finger's sideways speed, then a step forward along +Z inside the floor's borders), picks her gait from
/// her weight, owns her two virtual cameras and reacts to floors, tightropes and water. The course's obstacles
/// and the finales hand her special moves (the <c>Platform…</c> operations), which run as step routines here.
/// </summary>
public sealed partial class PlayerMovement : MonoBehaviour
{
    /// <summary>Finger speed, in screen pixels per second, below which a held finger counts as still.</summary>
    public const float MIN_TOUCH = 220f;

    /// <summary>
    /// The screen the finger's pixels are counted on: the portrait phone screen the interface is laid out for.
    /// The window's pixels are scaled to it as the interface is (width and height blended evenly), so the girl
    /// steers the same in a small window, a large one or on the phone.
    /// </summary>
    public static readonly Vector2 ReferenceScreen = new(1080f, 1920f);

    /// <summary>Reference pixels per window pixel for the running game's screen (2 in a 540 × 960 window).</summary>
    public static float PointerScale
    {
        get
        {
            float w = MathF.Max(1, Screen.width), h = MathF.Max(1, Screen.height);
            return 1f / MathF.Sqrt(w / ReferenceScreen.X * (h / ReferenceScreen.Y));
        }
    }

    // Authored references.
    public GameObject? balanceBar;
    public GameObject? powerBat;
    public GameObject? startGroup;
    public GameObject? p_vcam;
    public GameObject? f_vcam;
    public Transform? rotatorRigCenter;

    // Tuning.
    public float speed = 5f;
    public float accelerated = 1.5f;
    public float acceleratedSlow = 1f;
    public float acceleratedNormal = 1.5f;
    public float acceleratedFast = 2f;
    public float walkWeight = 2f;
    public float runWeight = 7f;
    public float gameOverTime = 0.5f;
    public string floor = "Floor";
    public string beam = "Beam";
    public float pushWallLoseWeight = -5f;
    public float pushBack = -4.5f;
    public float treadmillLose = 0.5f;
    public ParticleSystem? spiashFX;

    // Kept from the authored girl; nothing reads them.
    public float jumpHigh = 300f;
    public GameObject? buttFx;
    public GameObject? increaseCountBigFX;

    // State.
    public PlaceStatus place = PlaceStatus.Platform;
    public PlayerStatus playerStatus = PlayerStatus.Idle;
    public Animator? animator;
    public Rigidbody? rd;
    public Transform? rotatorRig;
    public Vector3 direction;
    public Vector3 windForce;
    public Quaternion originRotation = Quaternion.Identity;
    public float touchDeltaX;
    public float? minBorderX;
    public float? maxBorderX;
    public bool isStart;
    public bool isMove;
    public bool isWind;
    public bool canJump = true;
    public bool isWalk;
    public bool isRun;
    public bool isFast;
    public bool isGlass;
    public bool isParalelBeams;
    public bool isStopJump = true;
    public int wall = 1;
    public Player? player;
    public bool CanEnterWater = true;
    public Vector3 touchPosition;
    public Vector3 touchPositionOrigin;
    public bool isTouchDown;

    // The bus listeners, made once so that removing them finds the same delegates.
    private OnEvent? _onPlaceChange;
    private OnEvent? _onWeightChange;
    private OnEvent? _onLevelStart;
    private OnEvent? _onGameWin;

    /// <summary>Where the girl last said she was.</summary>
    public PlaceStatus Place => place;

    /// <summary>What the girl is doing now.</summary>
    public PlayerStatus PlayerStatus => playerStatus;

    /// <summary>The power chosen on the power bar; none when the girl has no power bar.</summary>
    public float? power
    {
        get
        {
            if (powerBat == null) return null;
            IPowerGauge? bat = powerBat.GetComponent<IPowerGauge>();
            return bat is null ? null : bat.Power;
        }
    }

    protected override void Start()
    {
        EventManager? bus = EventManager.Instance;
        if (bus != null)
        {
            _onPlaceChange = OnPlaceChange;
            _onWeightChange = OnPlayerWeightChange;
            _onLevelStart = OnLevelStart;
            _onGameWin = OnGameWin;
            bus.AddListener(GameEvent.OnPlaceChange, _onPlaceChange);
            bus.AddListener(GameEvent.OnPlayerWeightChange, _onWeightChange);
            bus.AddListener(GameEvent.OnLevelStart, _onLevelStart);
            bus.AddListener(GameEvent.OnGameWin, _onGameWin);
        }

        rd = GetComponent<Rigidbody>();
        player = GetComponent<Player>();
        rotatorRig = transform.Find("RotatorRig");
        Transform? rig = rotatorRig?.Find("Girl_03_Rig");
        animator = rig?.GetComponent<Animator>();
        originRotation = transform.rotation;

        StartCoroutine(PlaceWhenLevelIsReady());
    }

    protected override void OnDestroy()
    {
        EventManager? bus = EventManager.Instance;
        if (bus == null) return;
        if (_onPlaceChange is not null) bus.RemoveEvent(GameEvent.OnPlaceChange, _onPlaceChange);
        if (_onWeightChange is not null) bus.RemoveEvent(GameEvent.OnPlayerWeightChange, _onWeightChange);
        if (_onLevelStart is not null) bus.RemoveEvent(GameEvent.OnLevelStart, _onLevelStart);
        if (_onGameWin is not null) bus.RemoveEvent(GameEvent.OnGameWin, _onGameWin);
    }

    // The level object registers itself with the game manager when it is built, which may be after the girl.
    private IEnumerator PlaceWhenLevelIsReady()
    {
        LevelManager? level;
        while ((level = GameManager.Instance?.level) == null) yield return null;
        if (level.SpawnPoint != null) LevelChange(level.SpawnPoint.transform);
    }

    private void OnPlaceChange(GameEvent eventType, Component sender, object? param)
    {
        if (param is PlaceStatus p) place = p;
    }

    private void OnPlayerWeightChange(GameEvent eventType, Component sender, object? param)
    {
        // The gait follows the weight while she runs.
        if (Input.touchCount > 0) SetRunAniamtion(true);
    }

    private void OnLevelStart(GameEvent eventType, Component sender, object? param) => isStart = true;

    private void OnGameWin(GameEvent eventType, Component sender, object? param) => gameObject.SetActive(false);
}
