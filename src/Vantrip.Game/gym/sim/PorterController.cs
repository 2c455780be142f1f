using System.Collections;
using Vantrip.Engine.Animation;
using Vantrip.Engine.Navigation;
using Vantrip.Engine.Tweening;

namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// The porter: once hired (<see cref="RemainingTime"/> above 0) it walks to the water point, waits there for
/// three bottles, carries them to the icebox and repeats; while the icebox is full it waits at its waiting
/// spot. When the hire runs out it drops what it carries, walks back to its start spot and offers itself again.
/// The hire time left is kept in the preference store on every pause and resume, and read back when the porter
/// is created, so a hire survives a restart.
/// </summary>
public sealed class PorterController : MonoBehaviour, IPorter
{
    /// <summary>Preference key of the hire time left.</summary>
    public const string RemainingTimeKey = "PorterRemainingTime";

    /// <summary>Bottles the porter carries, whatever the strength upgrades.</summary>
    public const int MaxCarry = 3;

    private const float ArriveDistance = 0.4f;
    private const string HasBoxParam = "HasBox";
    private const string IsWorkParam = "IsWork";
    private const string SpeedParam = "Speed";

    public Animator? _animator;

    /// <summary>The sign beside the idle porter.</summary>
    public GameObject? listTable;

    public NavMeshAgent? _agent;
    public float _acceleration = 40f;
    public float _angularSpeed = 1080f;

    /// <summary>Where the porter is heading; none = choose the next task.</summary>
    public Transform? target;

    public Transform? _startPoint;
    public Transform? _getWaterPoint;
    public Transform? _iceboxPoint;
    public Transform? _waitPoint;

    public IceboxRoot? iceboxRoot;

    /// <summary>Parent of the carried bottles.</summary>
    public Transform? bottleRoot;

    /// <summary>Slot i gives the local position and world rotation of the (i + 1)-th bottle.</summary>
    public Transform?[] bottlePositions = new Transform?[MaxCarry];

    public Prefab? bottlePrefab;

    /// <summary>The hire-me bubble over the idle porter.</summary>
    public GameObject? hireMeUI;

    /// <summary>Hired and working (true until it is back at its start spot).</summary>
    public bool isWork;

    private float _remainingTime;
    private readonly CargoStack _cargo = new();
    private Coroutine? _workRoutine;
    private Coroutine? _walkHome;
    private readonly WaitForSeconds _halfSecond = new(0.5f);
    private Func<bool>? _holdsThree;
    private Func<bool>? _iceboxNotFull;
    private Func<bool>? _homeReached;
    private Func<bool>? _waitSpotReached;
    // The waits of the work routine, made once: waiting allocates nothing.
    private WaitUntil? _untilHoldsThree;
    private WaitUntil? _untilIceboxNotFull;
    private WaitUntil? _untilWaitSpotReached;

    public List<GameObject> CurCarryCargo => _cargo.Carried;

    /// <summary>Hire time left, in seconds. Setting it above 0 hires the porter; reaching 0 sends it home.</summary>
    public float RemainingTime
    {
        get => _remainingTime;
        set
        {
            _remainingTime = value;
            if (value <= 0f)
            {
                // The clock writes 0 every second: one walk home at a time is enough.
                if (isWork && _walkHome is null) _walkHome = StartCoroutine(WalkHome());
                if (_workRoutine is { } running)
                {
                    StopCoroutine(running);
                    _workRoutine = null;
                }
                return;
            }
            if (_agent is not null) _agent.updateRotation = true;
            hireMeUI?.SetActive(false);
            isWork = true;
            _animator?.SetBool(IsWorkParam, true);
            listTable?.SetActive(false);
            _workRoutine ??= StartCoroutine(Work());
        }
    }

    protected override void Awake()
    {
        _agent ??= GetComponentInChildren<NavMeshAgent>(true);
        _animator ??= GetComponentInChildren<Animator>(true);
        if (_agent is not null)
        {
            _agent.speed = 3.5f;
            _agent.acceleration = _acceleration;
            _agent.angularSpeed = _angularSpeed;
        }
        _holdsThree = () => _cargo.Carried.Count > 2;
        _iceboxNotFull = () => iceboxRoot is null || !iceboxRoot.IsIceBoxFull();
        _homeReached = () => _startPoint is null || FlatDistance(_startPoint) <= 0.5f;
        _waitSpotReached = () => _iceboxNotFull() || _waitPoint is null || FlatDistance(_waitPoint) <= 1f;
        _untilHoldsThree = new WaitUntil(_holdsThree);
        _untilIceboxNotFull = new WaitUntil(_iceboxNotFull);
        _untilWaitSpotReached = new WaitUntil(_waitSpotReached);
    }

    protected override void Start()
    {
        _animator?.SetBool(IsWorkParam, false);
        _animator?.SetBool(HasBoxParam, false);
        // A hire still running when the game was closed goes on where it stopped.
        float saved = PlayerPrefs.GetFloat(RemainingTimeKey, 0f);
        if (saved > 0f && float.IsFinite(saved)) RemainingTime = saved;
    }

    protected override void OnApplicationPause(bool pauseStatus) => StoreRemainingTime();

    protected override void OnApplicationQuit() => StoreRemainingTime();

    private void StoreRemainingTime()
    {
        PlayerPrefs.SetFloat(RemainingTimeKey, _remainingTime);
        PlayerPrefs.Save();
    }

    public int GetMaxCarryCount() => MaxCarry;

    public void LoadCargo()
    {
        if (_cargo.Carried.Count > 2) return;
        _animator?.SetBool(HasBoxParam, true);
        if (bottlePrefab is null) return;
        int n = _cargo.Carried.Count;
        GameObject bottle = _cargo.Take(bottlePrefab, bottleRoot);
        Transform? slot = n < bottlePositions.Length ? bottlePositions[n] : null;
        if (slot is not null)
        {
            bottle.transform.localPosition = slot.localPosition;
            bottle.transform.rotation = slot.rotation;
        }
    }

    public int UnloadCargo()
    {
        int n = _cargo.PutAllDown();
        _animator?.SetBool(HasBoxParam, false);
        return n;
    }

    /// <summary>Eases the walk blend to <paramref name="speed"/> (an earlier ease is left running).</summary>
    public void SmoothlyChangeSpeed(float speed, float duration)
    {
        if (_animator is not null) WalkBlend.To(_animator, speed, duration);
    }

    private void GoTo(Transform? point)
    {
        target = point;
        if (point is not null && _agent is not null && _agent.isActiveAndEnabled) _agent.SetDestination(point.position);
        SmoothlyChangeSpeed(1f, 0.5f);
    }

    private float FlatDistance(Transform t)
    {
        Vector3 d = t.position - transform.position;
        return MathF.Sqrt(d.X * d.X + d.Z * d.Z);
    }

    private IEnumerator Work()
    {
        while (true)
        {
            if (target is null)
            {
                if (iceboxRoot is not null && iceboxRoot.IsIceBoxFull())
                {
                    // To the waiting spot while the icebox is full (written out here: a nested routine is made anew each time).
                    GoTo(_waitPoint);
                    yield return _untilWaitSpotReached;
                    if (_iceboxNotFull!()) target = null;
                }
                else GoTo(_cargo.Carried.Count == 0 ? _getWaterPoint : _iceboxPoint);
                if (target is null) yield return null; // nowhere to go: the scene lacks the point
                continue;
            }
            if (FlatDistance(target) >= ArriveDistance)
            {
                if (_agent is not null && _agent.isActiveAndEnabled) _agent.SetDestination(target.position);
                yield return null;
                continue;
            }
            if (target == _getWaterPoint)
            {
                SmoothlyChangeSpeed(0f, 0.5f);
                yield return _untilHoldsThree;
                yield return _halfSecond;
                target = null;
            }
            else if (target == _waitPoint)
            {
                SmoothlyChangeSpeed(0f, 0.5f);
                yield return _untilIceboxNotFull;
                target = null;
            }
            else if (target == _iceboxPoint)
            {
                SmoothlyChangeSpeed(0f, 0.5f);
                yield return _halfSecond;
                target = null;
            }
            else
            {
                yield return null;
            }
        }
    }

    private IEnumerator WalkHome()
    {
        UnloadCargo();
        GoTo(_startPoint);
        yield return Wait.Until(_homeReached!);
        if (_agent is not null) _agent.updateRotation = false;
        if (_startPoint is not null) transform.rotation = _startPoint.rotation;
        target = null;
        isWork = false;
        _animator?.SetFloat(SpeedParam, 0f);
        _animator?.SetBool(IsWorkParam, false);
        listTable?.SetActive(true);
        hireMeUI?.SetActive(true);
        _walkHome = null;
    }
}
