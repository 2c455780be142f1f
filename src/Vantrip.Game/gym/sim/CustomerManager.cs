using System.Collections;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// Spawns the gym's customers at the door and owns the queue and the choice of machine. Nothing comes before the
/// gym mode has been shown and one of the first room's first four areas is bought; then three customers come
/// 3 s apart, and from then on one every 2.317 + 4 s while fewer than four spots are taken, every 2.317 + 9 s
/// otherwise, and none while every spot is taken.
/// </summary>
public sealed class CustomerManager : MonoBehaviour
{
    public const string NoFreeQueueError = "没有空闲的排队位置,不应该生成顾客或有顾客调用该方法";
    public const string NextQueueError = "寻找下一个排队位置失败,出现未知错误,顾客传入的排队位置为:";
    public const string NoTrainingNodeError = "AI寻找不到可用的训练节点,返回第一个训练节点";

    private const float NoCandidateBound = 10000f;

    /// <summary>Customers alive now, in creation order.</summary>
    public readonly List<CustomerController> allCustomers = new();

    /// <summary>The queue: index 0 is the back, the last index the front.</summary>
    public List<QueuePosition> queuePositions = new();

    /// <summary>The door: customers appear and leave here.</summary>
    public Transform? exitPosition;

    public Transform? iceboxPosition;

    /// <summary>Where customers wait for their machine.</summary>
    public Transform? noTraningPosition;

    /// <summary>The customer template.</summary>
    public Prefab? customerPrefab;

    /// <summary>The machine a customer gets when no other can be chosen.</summary>
    public TrainingApparatusNode? firstNode;

    private TrainingApparatusNode[] _trainingApparatusNodes = [];

    // Where each queue spot stands in the queue, so a customer's step forward does not search the whole line;
    // made again whenever the queue list has changed length or order.
    private readonly Dictionary<QueuePosition, int> _queueIndex = new();
    private int _queueIndexCount = -1;
    private readonly WaitForSeconds _wait1S = new(2.317f);
    private readonly WaitForSeconds _wait5S = new(4f);
    private readonly WaitForSeconds _wait10S = new(9f);
    private readonly WaitForSeconds _wait9999S = new(9999f);
    private readonly WaitForSeconds _wait3S = new(3f);
    private readonly List<CustomerController> _wentHome = new();
    private Func<bool>? _gymShown;
    private Func<bool>? _firstMachineBought;

    /// <summary>Every machine, active or not, in the order they were found.</summary>
    public IReadOnlyList<TrainingApparatusNode> TrainingApparatusNodes => _trainingApparatusNodes;

    protected override void Awake()
    {
        _trainingApparatusNodes = FindObjectsOfType<TrainingApparatusNode>(includeInactive: true);
        _gymShown = static () => GameManager.Instance is { isInIO: true };
        _firstMachineBought = FirstMachineBought;
    }

    protected override void Start() => StartCoroutine(StartUp());

    private IEnumerator StartUp()
    {
        yield return Wait.Until(_gymShown!);
        yield return Wait.Until(_firstMachineBought!);
        for (int i = 0; i < 3; i++)
        {
            CreateOneCustomer();
            yield return _wait3S;
        }
        while (true)
        {
            yield return _wait1S;
            if (!_gymShown!()) continue;
            WaitForSeconds interval = GetCreateInterval();
            if (interval == _wait9999S) continue;
            yield return interval;
            CreateOneCustomer();
        }
    }

    private static bool FirstMachineBought()
    {
        List<ZoneNode> zones = GameManagerIO.Instance.zoneNodes;
        if (zones.Count == 0) return false;
        AreaNode[] areas = zones[0].subAreaNodes;
        for (int i = 0; i < areas.Length && i < 4; i++)
            if (areas[i].curNodeInfo.level > 0) return true;
        return false;
    }

    /// <summary>The wait before the next customer: 4 s, 9 s, or the "queue is full" marker (9999 s).</summary>
    public WaitForSeconds GetCreateInterval()
    {
        int used = 0;
        foreach (QueuePosition q in queuePositions) if (q.isUsed) used++;
        if (used == queuePositions.Count) return _wait9999S;
        return used < 4 ? _wait5S : _wait10S;
    }

    /// <summary>Seconds of <see cref="GetCreateInterval"/>.</summary>
    public float GetCreateIntervalSeconds() => GetCreateInterval().seconds;

    /// <summary>
    /// Spawns one customer at the door now: one who went home earlier comes back in as a newcomer when there is
    /// one, otherwise a new one is made from the template.
    /// </summary>
    public CustomerController? CreateOneCustomer()
    {
        if (customerPrefab is null) return null;
        Vector3 at = exitPosition is not null ? exitPosition.position : transform.position;
        CustomerController? customer = null;
        while (customer is null && _wentHome.Count > 0)
        {
            CustomerController reused = _wentHome[^1];
            _wentHome.RemoveAt(_wentHome.Count - 1);
            if (reused == null) continue;
            customer = reused;
            customer.transform.SetPositionAndRotation(at, Quaternion.Identity);
            customer.owner = this;
            allCustomers.Add(customer);
            customer.gameObject.SetActive(true);
            return customer;
        }
        GameObject go = Instantiate(customerPrefab, at, Quaternion.Identity, transform);
        customer = go.GetComponent<CustomerController>();
        if (customer is null) return null;
        allCustomers.Add(customer);
        customer.owner = this;
        return customer;
    }

    /// <summary>A customer has gone out through the door: off the list, switched off and kept for a newcomer.</summary>
    internal void Release(CustomerController customer)
    {
        allCustomers.Remove(customer);
        customer.ResetForReuse();
        customer.gameObject.SetActive(false);
        _wentHome.Add(customer);
    }

    /// <summary>
    /// The spot a newcomer takes: from the front backwards, the first spot that is free and whose neighbour
    /// behind is free too (nobody is about to step into it). None, with an error, when there is no such spot.
    /// </summary>
    public QueuePosition? GetFreeQueuePosition()
    {
        for (int i = queuePositions.Count - 1; i >= 0; i--)
        {
            if (queuePositions[i].isUsed) continue;
            if (i > 0 && queuePositions[i - 1].isUsed) continue;
            return queuePositions[i];
        }
        Debug.LogError(NoFreeQueueError);
        return null;
    }

    /// <summary>The spot in front of <paramref name="position"/>; none for the front spot.</summary>
    public QueuePosition? GetNextQueuePosition(QueuePosition position)
    {
        if (queuePositions.Count > 0 && queuePositions[^1] == position) return null;
        int i = QueueIndexOf(position);
        if (i >= 0) return queuePositions[i + 1];
        Debug.LogError(NextQueueError + CommonTool.GetObjectPathInScene(position != null ? position.transform : null));
        return null;
    }

    private int QueueIndexOf(QueuePosition position)
    {
        if (position is null) return -1;
        if (_queueIndexCount != queuePositions.Count
            || !_queueIndex.TryGetValue(position, out int i) || i >= queuePositions.Count || queuePositions[i] != position)
        {
            _queueIndex.Clear();
            for (int k = 0; k < queuePositions.Count; k++) _queueIndex.TryAdd(queuePositions[k], k);
            _queueIndexCount = queuePositions.Count;
            if (!_queueIndex.TryGetValue(position, out i)) return -1;
        }
        return i;
    }

    /// <summary>
    /// The machine for a customer with water: the first idle one; else the busy one with the least time left
    /// (ties keep the earlier); else <see cref="firstNode"/>, with an error. Machines of locked areas do not count.
    /// </summary>
    public TrainingApparatusNode? GetOneTrainingNode()
    {
        TrainingApparatusNode? found = FindTrainingNode();
        if (found is not null) return found;
        Debug.LogError(NoTrainingNodeError);
        return firstNode;
    }

    /// <summary><see cref="GetOneTrainingNode"/> without the fallback: none when no machine can be chosen.</summary>
    public TrainingApparatusNode? FindTrainingNode()
    {
        TrainingApparatusNode? best = null;
        float bound = NoCandidateBound;
        for (int i = 0; i < _trainingApparatusNodes.Length; i++)
        {
            TrainingApparatusNode node = _trainingApparatusNodes[i];
            if (node == null || !node.gameObject.activeInHierarchy) continue;
            if (node.remainingTime == 0f && !node.isUsed) return node;
            if (node.remainingTime != 0f && node.remainingTime < bound)
            {
                bound = node.remainingTime;
                best = node;
            }
        }
        return best;
    }
}
