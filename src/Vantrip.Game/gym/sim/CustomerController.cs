using Vantrip.Engine.Animation;
using Vantrip.Engine.Navigation;
using Vantrip.Engine.Tweening;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// One gym customer: walks in, queues, takes a bottle from the icebox at the front of the queue, walks to a
/// machine (or waits for it at the waiting point), trains, leaves a money pack and walks out through the door,
/// where it is removed. Its whole life is one step routine; the only outside entry is the gym bus's
/// "a machine was added" event, which makes a customer waiting for its machine choose again. It leaves the bus
/// when destroyed.
/// </summary>
public sealed partial class CustomerController : MonoBehaviour
{
    public const string SpeedParam = "Speed";
    public const string NoWaterParam = "NoWater";
    public const string HaveWaterParam = "HaveWater";
    public const string NoTrainingParam = "NoTraining";
    public const string IsTrainingParam = "IsTraining";
    public const string TrainingTypeParam = "TrainingType";
    public const string SitSofaParam = "SitSofa";

    /// <summary>Said when a machine is added while this customer waits for one.</summary>
    public const string ReChooseLog = "临时加节点";

    private const float ArriveDistance = 0.4f;

    public CustomerSkinData? skinData;

    /// <summary>One child per hairstyle, all hidden in the template.</summary>
    public Transform? hairRoot;

    public SkinnedMeshRenderer? body;
    public SkinnedMeshRenderer? shoes;

    public NavMeshAgent? _agent;

    /// <summary>The manager that spawned this customer.</summary>
    public CustomerManager? owner;

    /// <summary>Where the customer is going now.</summary>
    public Transform? target;

    public CustormerTargetType targetType;

    /// <summary>The machine chosen for this customer.</summary>
    public TrainingApparatusNode? curTrainingNode;

    public QueuePosition? curQueuePosition;
    public QueuePosition? nextQueuePosition;

    public bool _isWaitForTrainningNode;

    public Animator? _animator;

    /// <summary>The "no water" bubble.</summary>
    public GameObject? noWaterUI;

    /// <summary>The "no free machine" bubble.</summary>
    public GameObject? noTrainingUI;

    /// <summary>Hand-held props, each named after an <see cref="AreaType"/> member; the last is the water bottle.</summary>
    public List<GameObject> itemsInHand = new();

    private readonly WaitForSeconds _wait01S = new(0.1f);
    private TweenHandle _curSpeedChangeTween;
    private Callback? _onAdd;

    /// <summary>True while the customer waits at the waiting point for its machine.</summary>
    public bool IsWaitingForMachine => _isWaitForTrainningNode;

    protected override void Awake()
    {
        _onAdd = OnAddOneTrainingEquip;
        EventCenterIO.AddEventListener(GameEventType.AddTrainingNode, _onAdd);
        PickLook();
        _agent ??= GetComponentInChildren<NavMeshAgent>(true);
        _animator ??= GetComponentInChildren<Animator>(true);
        if (_agent is not null)
        {
            _agent.speed = 1.5f;
            _agent.acceleration = 40f;
            _agent.angularSpeed = 1080f;
        }
    }

    protected override void OnDestroy()
    {
        if (_onAdd is not null && GameRuntime.CurrentOrNull is not null)
            EventCenterIO.RemoveListener(GameEventType.AddTrainingNode, _onAdd);
        // A customer removed mid-life gives back what it holds.
        if (curQueuePosition is not null) curQueuePosition.isUsed = false;
    }

    private void PickLook()
    {
        if (hairRoot is not null && hairRoot.childCount > 0)
            hairRoot.GetChild(Random.Range(0, hairRoot.childCount)).gameObject.SetActive(true);
        if (skinData is null) return;
        if (body is not null && skinData.skinMaterials.Count > 0)
            body.sharedMaterial = skinData.skinMaterials[Random.Range(0, skinData.skinMaterials.Count)];
        if (shoes is not null && skinData.shoesMaterials.Count > 0)
            shoes.sharedMaterial = skinData.shoesMaterials[Random.Range(0, skinData.shoesMaterials.Count)];
    }

    /// <summary>A machine was added: a customer waiting for its machine chooses again.</summary>
    public void OnAddOneTrainingEquip()
    {
        if (!_isWaitForTrainningNode || owner is null) return;
        curTrainingNode = owner.GetOneTrainingNode();
        Debug.Log(ReChooseLog);
    }

    /// <summary>Eases the walk blend to <paramref name="speed"/>, stopping an ease still running.</summary>
    public void SmoothlyChangeSpeed(float speed, float duration)
    {
        if (_curSpeedChangeTween.IsActive()) _curSpeedChangeTween.Kill();
        if (_animator is null) return;
        _curSpeedChangeTween = WalkBlend.To(_animator, speed, duration);
    }

    /// <summary>Shows or hides the "no water" bubble; the bottle shows once there is water.</summary>
    public void NoWater(bool flag)
    {
        noWaterUI?.SetActive(flag);
        _animator?.SetBool(NoWaterParam, flag);
        _animator?.SetBool(HaveWaterParam, !flag);
        if (itemsInHand.Count > 0) itemsInHand[^1].SetActive(!flag);
    }

    /// <summary>Waits for the machine (true) or goes to it (false).</summary>
    public void NoTrainingNode(bool flag)
    {
        _isWaitForTrainningNode = flag;
        noTrainingUI?.SetActive(flag);
        _animator?.SetBool(NoTrainingParam, flag);
        if (!flag) GotoTrainingNode();
    }

    /// <summary>Steps up to the spot in front.</summary>
    public void GotoNextQueuePoint(QueuePosition position)
    {
        if (curQueuePosition is not null) curQueuePosition.isUsed = false;
        position.isUsed = true;
        curQueuePosition = position;
        SetTarget(position.transform, CustormerTargetType.QueuePosition);
        if (_agent is not null) _agent.enabled = true;
        SendAgent(position.transform.position);
        SmoothlyChangeSpeed(1f, 0.5f);
    }

    /// <summary>Leaves the queue and heads for the chosen machine.</summary>
    public void GotoTrainingNode()
    {
        _isWaitForTrainningNode = false;
        if (curQueuePosition is not null)
        {
            curQueuePosition.isUsed = false;
            curQueuePosition = null;
        }
        TrainingApparatusNode? node = curTrainingNode;
        if (node is null) return;
        node.isUsed = true;
        _animator?.SetBool(NoTrainingParam, false);
        SmoothlyChangeSpeed(1f, 0.5f);
        Transform spot = node.usePosition ?? node.transform;
        SetTarget(spot, CustormerTargetType.TrainingPosition);
        Vector3 goal = spot.position;
        if (NavMesh.SamplePosition(goal, out NavMeshHit hit, 1f, NavMesh.AllAreas)) goal = hit.position;
        SendAgent(goal);
    }

    private void SetTarget(Transform? t, CustormerTargetType type)
    {
        target = t;
        targetType = type;
    }

    private void SendAgent(Vector3 to)
    {
        if (_agent is not null && _agent.isActiveAndEnabled) _agent.SetDestination(to);
    }

    private bool Arrived()
    {
        if (target is null) return false;
        return FlatDistance(target) < ArriveDistance;
    }

    private float FlatDistance(Transform t)
    {
        Vector3 d = t.position - transform.position;
        return MathF.Sqrt(d.X * d.X + d.Z * d.Z);
    }
}
