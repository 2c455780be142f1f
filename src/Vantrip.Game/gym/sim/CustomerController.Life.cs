using System.Collections;
using Vantrip.Engine.Tweening;

namespace Vantrip.Game.Gym.Sim;

public sealed partial class CustomerController
{
    private const float TrainingTypeStep = 0.8f / 13f;

    private readonly WaitForSeconds _wait025S = new(0.25f);
    private readonly WaitForSeconds _wait011S = new(0.11f);
    private readonly WaitForSeconds _wait015S = new(0.15f);
    private readonly WaitForSeconds _wait05S = new(0.5f);
    private readonly WaitForSeconds _wait1S = new(1f);
    // The waits of a customer's life, made once: a phase change allocates nothing.
    private WaitUntil? _hasWater;
    private WaitUntil? _nextSpotFree;
    private WaitUntil? _atWaitPointOrFree;
    private WaitUntil? _countdownDone;
    private WaitUntil? _cycleDone;
    private Transform? _seat;
    private AreaType[]? _propKinds;
    private Action? _seated;

    /// <summary>The customer's phase, for tests and the autoplay: what it is heading for or doing.</summary>
    public bool IsTraining { get; private set; }

    // A customer used again starts its life again when it is switched back on: one who went home goes on with the
    // routine it went home in (its next turn round is a new life, and no routine is made for it); one switched off
    // mid-life starts a new routine.
    protected override void OnEnable()
    {
        if (!_lived) return;
        if (!_wentHome || _life is null) _life = Life();
        _wentHome = false;
        StartCoroutine(_life);
    }

    private bool _lived;
    private bool _wentHome;
    private IEnumerator? _life;

    protected override void Start()
    {
        _lived = true;
        _hasWater = new WaitUntil(() => Icebox() is { } box && box.waterCount > 0);
        _nextSpotFree = new WaitUntil(() => nextQueuePosition is null || !nextQueuePosition.isUsed);
        _atWaitPointOrFree = new WaitUntil(() => MachineFree() || owner?.noTraningPosition is not { } w || FlatDistance(w) <= 0.5f);
        _countdownDone = new WaitUntil(() => curTrainingNode is null || curTrainingNode.remainingTime <= 0f);
        _cycleDone = new WaitUntil(CycleDone);
        _seated = Seated;
        // Read with the customer's making rather than at its first training, which may come when the gym has settled.
        _propKinds = PropKinds();
        _life = Life();
        StartCoroutine(_life);
    }

    private static IceboxRoot? Icebox() =>
        GameManagerIO.TryGetInstance(out GameManagerIO? io) ? io.iceboxRoot : null;

    private bool MachineFree() => curTrainingNode is not null && !curTrainingNode.isUsed && curTrainingNode.remainingTime <= 0f;

    // The first layer's state has played one whole pass; a customer with no animation to play does not wait.
    private bool CycleDone()
    {
        if (_animator is null || !_animator.isActiveAndEnabled) return true;
        var info = _animator.GetCurrentAnimatorStateInfo(0);
        return info.name is null || info.length <= 0f || info.normalizedTime >= 1f;
    }

    // One routine for all the lives of this customer object (no nested routines, so a phase change allocates
    // nothing, and going home and coming back in allocates nothing either).
    private IEnumerator Life()
    {
        while (true)
        {
            curQueuePosition = owner?.GetFreeQueuePosition();
            if (curQueuePosition is null)
            {
                // No spot can be given: the customer turns round at the door.
                Leave();
            }
            else
            {
                curQueuePosition.isUsed = true;
                SetTarget(curQueuePosition.transform, CustormerTargetType.QueuePosition);
                SendAgent(curQueuePosition.transform.position);
                _animator?.SetFloat(SpeedParam, 1f);
            }

            bool home = false;
            while (!home)
            {
                if (!Arrived())
                {
                    yield return null;
                    continue;
                }
                switch (targetType)
                {
                    case CustormerTargetType.QueuePosition:
                    {
                        QueuePosition spot = curQueuePosition!;
                        SmoothlyChangeSpeed(0f, 0.5f);
                        transform.rotation = spot.transform.rotation;
                        nextQueuePosition = owner?.GetNextQueuePosition(spot);
                        if (nextQueuePosition is null)
                        {
                            // The front spot: a bottle from the icebox, then the machine.
                            while (true)
                            {
                                IceboxRoot? box = Icebox();
                                if (box is null || box.waterCount <= 0) NoWater(true);
                                yield return _hasWater;
                                NoWater(false);
                                yield return _wait025S;
                                // The bottle seen a quarter second ago may be gone: the box never goes below empty.
                                box = Icebox();
                                if (box is not null && box.waterCount > 0)
                                {
                                    box.GetOneWater();
                                    break;
                                }
                            }
                            yield return _wait011S;
                            curTrainingNode = owner?.GetOneTrainingNode();
                            // Towards the waiting point, turning off to the machine as soon as it is free.
                            SetTarget(owner?.noTraningPosition, CustormerTargetType.NoTraningPosition);
                            if (target is not null) SendAgent(target.position);
                            SmoothlyChangeSpeed(1f, 0.5f);
                            yield return _atWaitPointOrFree;
                            if (MachineFree()) GotoTrainingNode();
                            break;
                        }
                        if (spot.sofaPosition is not null)
                        {
                            SitDown(spot.sofaPosition);
                            yield return _wait05S;
                        }
                        yield return _wait01S;
                        yield return _nextSpotFree;
                        _animator?.SetBool(SitSofaParam, false);
                        GotoNextQueuePoint(nextQueuePosition);
                        break;
                    }
                    case CustormerTargetType.NoTraningPosition:
                        SmoothlyChangeSpeed(0f, 0.5f);
                        NoTrainingNode(true);
                        while (!MachineFree())
                        {
                            // No machine could be chosen at all (none unlocked, no fallback): look again once a second.
                            if (curTrainingNode is null)
                            {
                                yield return _wait1S;
                                curTrainingNode = owner?.FindTrainingNode();
                                continue;
                            }
                            yield return null;
                        }
                        yield return _wait01S;
                        NoTrainingNode(false);
                        break;
                    case CustormerTargetType.TrainingPosition:
                    {
                        TrainingApparatusNode node = curTrainingNode!;
                        Transform spot = node.usePosition ?? node.transform;
                        _animator?.SetBool(HaveWaterParam, false);
                        if (_agent is not null) _agent.enabled = false;
                        transform.position = spot.position;
                        transform.RotateTo(QuaternionEx.ToEulerDegrees(spot.rotation), 0.15f).SetEase(Ease.OutQuad);
                        yield return _wait015S;

                        node.StartTraining();
                        ShowProp(node.trainingType);
                        _animator?.SetFloat(TrainingTypeParam, ((int)node.trainingType - 1) * TrainingTypeStep);
                        _animator?.SetBool(IsTrainingParam, true);
                        IsTraining = true;

                        yield return _countdownDone;
                        yield return _cycleDone;

                        for (int i = 0; i < itemsInHand.Count; i++) itemsInHand[i].SetActive(false);
                        _animator?.SetBool(IsTrainingParam, false);
                        IsTraining = false;
                        node.StopTraining();
                        _animator?.SetFloat(SpeedParam, 1f);
                        if (_agent is not null) _agent.enabled = true;
                        Leave();
                        break;
                    }
                    case CustormerTargetType.ExitPosition:
                        home = true;
                        break;
                    default:
                        yield return null;
                        break;
                }
            }
            // Out through the door. The manager switches this customer off, which stops the routine here; the
            // manager's next newcomer switches it on and the routine goes on with a new life.
            _wentHome = true;
            GoHome();
            yield return null;
        }
    }

    // Shows the prop named after the machine's kind and hides the others (the bottle too).
    private void ShowProp(AreaType kind)
    {
        if (_propKinds is null || _propKinds.Length != itemsInHand.Count) _propKinds = PropKinds();
        for (int i = 0; i < itemsInHand.Count; i++) itemsInHand[i].SetActive(_propKinds[i] == kind);
    }

    // The kind each prop is named after (-1 for the bottle and any other), read once per customer object.
    private AreaType[] PropKinds()
    {
        var kinds = new AreaType[itemsInHand.Count];
        for (int i = 0; i < itemsInHand.Count; i++)
            kinds[i] = Enum.TryParse(itemsInHand[i].name, out AreaType k) && Enum.IsDefined(k) ? k : (AreaType)(-1);
        return kinds;
    }

    private void SitDown(Transform seat)
    {
        if (_agent is not null) _agent.enabled = false;
        Vector3 forward = seat.forward;
        if (forward.LengthSquared() > 0f) transform.rotation = QuaternionEx.LookRotation(-forward, Vector3.UnitY);
        Vector3 front = seat.position + (forward.LengthSquared() > 0f ? Vector3.Normalize(forward) : Vector3.Zero);
        _seat = seat;
        transform.MoveTo(front, 0.5f).SetEase(Ease.Linear).OnComplete(_seated);
    }

    private void Seated()
    {
        if (this == null || _seat is null) return;
        transform.rotation = _seat.rotation;
        _animator?.SetBool(SitSofaParam, true);
        transform.position = _seat.position;
    }

    private void Leave()
    {
        SetTarget(owner?.exitPosition, CustormerTargetType.ExitPosition);
        if (_agent is not null && !_agent.enabled) _agent.enabled = true;
        if (target is not null) SendAgent(target.position);
        else GoHome();
    }

    // Out through the door: off the manager's list, and kept by the manager for the next newcomer (the next
    // customer is this object dressed anew) rather than destroyed and built again.
    private void GoHome()
    {
        if (owner is not null) owner.Release(this);
        else Destroy(gameObject);
    }

    /// <summary>Makes a customer who went home a newcomer again: no spot, no machine, no bubble, nothing in hand.</summary>
    internal void ResetForReuse()
    {
        target = null;
        targetType = CustormerTargetType.None;
        curTrainingNode = null;
        curQueuePosition = null;
        nextQueuePosition = null;
        _isWaitForTrainningNode = false;
        IsTraining = false;
        noWaterUI?.SetActive(false);
        noTrainingUI?.SetActive(false);
        for (int i = 0; i < itemsInHand.Count; i++) itemsInHand[i].SetActive(false);
        if (_curSpeedChangeTween.IsActive()) _curSpeedChangeTween.Kill();
    }
}
