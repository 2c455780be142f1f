using Vantrip.Engine.Tweening;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Gym.UI;

/// <summary>
/// The gym camera rig (a scene singleton; its first child is the camera). In the late step it sits on its
/// follow target, normally the gym player. It also offers a queued tour over points of interest: each stop
/// moves the rig there (optionally pulling the camera in), waits, and after the last stop the rig returns to
/// the player, who cannot walk meanwhile. Stops are accepted from one second (real time) after the first frame.
/// </summary>
public sealed class CameraController : SceneSingleton<CameraController>
{
    /// <summary>Said when a stop is queued at the position of a stop already queued.</summary>
    public const string DuplicateStopError = "增加了重复的镜头移动对象,其路径在:";

    private const float ReturnSeconds = 1f;

    /// <summary>What the rig tracks.</summary>
    public Transform? followTarget;

    /// <summary>The camera itself: the rig's first child.</summary>
    public Transform? cameraTransform;

    /// <summary>Velocity state of the follow smoothing.</summary>
    public Vector3 followVector;

    /// <summary>Queued tour stops, in the order they will be visited.</summary>
    public readonly List<CameraMoveData> moveTargets = new();

    private Vector3 _cameraDefaultZoom;
    private bool _isFollowing = true;
    private TweenSequence _totalSequence;
    private bool _isInitDone;

    /// <summary>True while the rig tracks <see cref="followTarget"/>.</summary>
    public bool IsFollowing => _isFollowing;

    /// <summary>True once tour stops are accepted.</summary>
    public bool IsInitDone => _isInitDone;

    /// <summary>The camera child's home local position, read on the first frame.</summary>
    public Vector3 CameraDefaultZoom => _cameraDefaultZoom;

    /// <summary>True while a tour is playing.</summary>
    public bool IsTouring => _totalSequence.Tween.IsActive();

    protected override void Awake()
    {
        base.Awake();
        if (!IsRecordedInstance) return;
        followTarget ??= GymPlayer();
        if (cameraTransform is null && transform.childCount > 0) cameraTransform = transform.GetChild(0);
    }

    protected override void Start()
    {
        // The camera child's local scale serves as its home local position, as the rig was authored.
        if (cameraTransform is not null) _cameraDefaultZoom = cameraTransform.localScale;
        StartCoroutine(InitDone());
    }

    private IEnumerator<object?> InitDone()
    {
        yield return Wait.Realtime(1f);
        _isInitDone = true;
    }

    protected override void LateUpdate()
    {
        if (followTarget is null || !_isFollowing) return;
        transform.position = VectorEx.SmoothDamp(transform.position, followTarget.position, ref followVector, 0f);
    }

    /// <summary>The camera child.</summary>
    public Transform? GetCameraTransform() => cameraTransform;

    /// <summary>True when at least one stop is queued.</summary>
    public bool HasMoveTarget() => moveTargets.Count > 0;

    /// <summary>
    /// Queues one tour stop. Ignored during the first second; a stop whose target stands where a queued stop's
    /// target stands is refused with an error. Priority 0 goes to the end; otherwise before the first queued stop
    /// of a greater priority.
    /// </summary>
    public void AppendOneMoveData(Transform target, float moveDuration, float waitTime, bool isNeedZoom, float zoomScale,
        int priorityOrder, bool isNeedFollow)
    {
        if (!_isInitDone) return;
        for (int i = 0; i < moveTargets.Count; i++)
        {
            Transform? queued = moveTargets[i].Target;
            if (queued is not null && queued.position == target.position)
            {
                Debug.LogError(DuplicateStopError + CommonTool.GetObjectPathInScene(target));
                return;
            }
        }
        var data = new CameraMoveData(target, moveDuration, waitTime, isNeedZoom, zoomScale, priorityOrder, isNeedFollow);
        if (priorityOrder == 0 || moveTargets.Count == 0)
        {
            moveTargets.Add(data);
            return;
        }
        for (int i = 0; i < moveTargets.Count; i++)
        {
            if (moveTargets[i].PriorityOrder > priorityOrder)
            {
                moveTargets.Insert(i, data);
                return;
            }
        }
        moveTargets.Add(data);
    }

    /// <summary>
    /// Plays the queued tour and returns to the player, if the rig is following, stops are queued and no tour is
    /// playing; otherwise the queue is cleared and nothing moves.
    /// </summary>
    public void MoveToTargetsAndReturnPlayer()
    {
        if (!_isFollowing || moveTargets.Count == 0 || IsTouring)
        {
            moveTargets.Clear();
            return;
        }
        _isFollowing = false;
        SetPlayerCanMove(false);
        _totalSequence = Tweens.Sequence();
        foreach (CameraMoveData stop in moveTargets) _totalSequence.Append(Stop(stop));

        Transform? player = GymPlayer();
        Vector3 home = player is not null ? player.position : transform.position;
        _totalSequence.Append(transform.MoveTo(home, ReturnSeconds).SetEase(Ease.InOutQuad).OnComplete(TourReturned));
        if (cameraTransform is not null)
            _totalSequence.Join(cameraTransform.LocalMoveTo(_cameraDefaultZoom, ReturnSeconds).SetEase(Ease.InOutQuad));
    }

    private TweenSequence Stop(CameraMoveData stop)
    {
        TweenSequence s = Tweens.Sequence();
        Transform? target = stop.Target;
        Vector3 at = target is not null ? target.position : transform.position;
        s.Append(transform.MoveTo(at, stop.MoveDuration).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            if (!stop.IsNeedFollow) return;
            followTarget = target;
            _isFollowing = true;
        }));
        if (cameraTransform is not null)
        {
            Vector3 zoom = stop.IsNeedZoom ? _cameraDefaultZoom - new Vector3(stop.ZoomScale) : _cameraDefaultZoom;
            s.Join(cameraTransform.LocalMoveTo(zoom, stop.MoveDuration).SetEase(Ease.InOutQuad));
        }
        s.AppendInterval(stop.WaitTime);
        s.AppendCallback(() =>
        {
            _isFollowing = false;
            followTarget = GymPlayer();
        });
        return s;
    }

    private void TourReturned()
    {
        SetPlayerCanMove(true);
        followTarget = GymPlayer();
        _isFollowing = true;
        _totalSequence.Tween.Kill();
        moveTargets.Clear();
    }

    private static Transform? GymPlayer() =>
        GameManagerIO.TryGetInstance(out GameManagerIO? io) && io.player is not null ? io.player.transform : null;

    private static void SetPlayerCanMove(bool on)
    {
        if (GameManagerIO.TryGetInstance(out GameManagerIO? io) && io.playerScript is not null) io.playerScript.isCanMove = on;
    }
}
