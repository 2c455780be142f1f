using Vantrip.Engine.Animation;
using Vantrip.Game.Content;
using Vantrip.Game.Gym.UI;
using Vantrip.Game.Shell;
using Vantrip.Game.Sound;

namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// A training machine. A customer claims it, trains on it for the current training time (counted down once a
/// second by the gym clock) and, when the customer stops, a money pack drops in the area's money spot. The time
/// left survives restarts: it is kept in the preference store under the machine's scene path whenever the app
/// pauses, resumes or quits.
/// </summary>
public sealed class TrainingApparatusNode : MonoBehaviour
{
    /// <summary>Where the customer stands and which way the customer faces while training.</summary>
    public Transform? usePosition;

    public Transform? navPosition;

    /// <summary>The kind of exercise: the customer's prop and pose follow it.</summary>
    public AreaType trainingType;

    /// <summary>Parts of the machine hidden while someone trains (the weight the customer lifts, say).</summary>
    public List<MeshRenderer> trainingEquips = new();

    /// <summary>Seconds left of the current training; 0 when idle.</summary>
    public float remainingTime;

    /// <summary>Seconds of real time between the start of a training and the machine's own "Play" animation.</summary>
    public float animationdelay;

    /// <summary>Claimed by a customer (set by the customer heading for it, cleared when the training ends).</summary>
    public bool isUsed;

    private AreaNode? _owner;
    private Animator? _animator;
    private Prefab? _moneyPrefab;
    private UITrainingProgress? _uiProgress;
    private string _prefKey = "";
    private RealtimeDelay? _playLater;

    // Packs of this machine that were collected and taken off the floor, ready to be dropped again.
    private readonly List<Cash> _sparePacks = new();

    /// <summary>The area the machine belongs to.</summary>
    public AreaNode? Owner => _owner;

    protected override void Awake()
    {
        _uiProgress = GetComponentInChildren<UITrainingProgress>(includeInactive: true);
        _uiProgress?.gameObject.SetActive(false);
        _prefKey = CommonTool.GetObjectPathInScene(transform);
        remainingTime = PlayerPrefs.GetFloat(_prefKey, 0f);
        _animator = GetComponentInChildren<Animator>(includeInactive: true);
        _owner = GetComponentInParent<AreaNode>(includeInactive: true);
        _moneyPrefab = Resources.Load<Prefab>(ResourcePaths.Gym.PackMoney);
        EventCenterIO.AddEventListener(GameEventType.UpGradeTrainingTime, OnUpGradeTrainingTime);
    }

    /// <summary>Begins a training now (the machine whirs); the machine's animation follows after <see cref="animationdelay"/>.</summary>
    public void StartTraining()
    {
        ShowEquips(false);
        float total = GameManagerIO.Instance.GetTrainingTime();
        remainingTime = total;
        if (_uiProgress is not null)
        {
            _uiProgress.gameObject.SetActive(true);
            _uiProgress.RefreshProgress(1f, UITrainingProgress.Label(0, (int)MathF.Round(total)));
        }
        _playLater ??= new RealtimeDelay(Play);
        _playLater.Run(this, animationdelay);
        GameSound.Instance?.Play(SoundCue.MachineWork);
    }

    private void Play() => _animator?.SetTrigger("Play");

    /// <summary>Ends the training: the machine is free again and a money pack drops.</summary>
    public void StopTraining()
    {
        _animator?.SetTrigger("Idle");
        ShowEquips(true);
        remainingTime = 0f;
        _uiProgress?.gameObject.SetActive(false);
        isUsed = false;
        DropMoney();
    }

    /// <summary>Counts the training down; called once a second by the gym clock.</summary>
    public void TimeGoesBy(float seconds)
    {
        remainingTime = MathF.Max(remainingTime - seconds, 0f);
        RefreshProgress();
    }

    public float GetReamingTime() => remainingTime;

    /// <summary>A faster training time shortens a training that would now run past it.</summary>
    public void OnUpGradeTrainingTime()
    {
        if (this == null) return;
        float total = GameManagerIO.Instance.GetTrainingTime();
        if (remainingTime >= total) remainingTime = total - 1f;
    }

    protected override void OnApplicationPause(bool pauseStatus) => KeepTime();

    protected override void OnApplicationQuit()
    {
        PlayerPrefs.SetFloat(_prefKey, remainingTime);
    }

    private void KeepTime()
    {
        PlayerPrefs.SetFloat(_prefKey, remainingTime);
        RefreshProgress();
    }

    private void RefreshProgress()
    {
        if (_uiProgress is null || !GameManagerIO.TryGetInstance(out GameManagerIO? io)) return;
        float total = io.GetTrainingTime();
        float left = remainingTime;
        // 1 − fill is what the view takes: the share still to go.
        _uiProgress.RefreshProgress(left / total,
            UITrainingProgress.Label((int)MathF.Round(total - left), (int)MathF.Round(total)));
    }

    private void ShowEquips(bool shown)
    {
        for (int i = 0; i < trainingEquips.Count; i++)
            if (trainingEquips[i] is { } r) r.enabled = shown;
    }

    /// <summary>Takes a pack of this machine off the floor and keeps it for the next drop.</summary>
    internal void PutBack(Cash pack)
    {
        pack.gameObject.SetActive(false);
        _sparePacks.Add(pack);
    }

    // A spare pack when there is one (shown again where it lies: it never left the money spot), else a new one.
    private GameObject TakePack(Transform area)
    {
        while (_sparePacks.Count > 0)
        {
            Cash spare = _sparePacks[^1];
            _sparePacks.RemoveAt(_sparePacks.Count - 1);
            if (spare == null) continue;
            if (spare.transform.parent != area)
            {
                // Kept for another money spot than this drop's: it would never be shown again.
                Destroy(spare.gameObject);
                continue;
            }
            spare.MakeFresh();
            spare.gameObject.SetActive(true);
            return spare.gameObject;
        }
        GameObject made = Instantiate(_moneyPrefab!, area);
        if (made.GetComponent<Cash>() is { } cash) cash.Home = this;
        return made;
    }

    private void DropMoney()
    {
        Transform? area = _owner?.moneyArea;
        if (_moneyPrefab is null || area is null) return;
        GameObject pack = TakePack(area);
        float x = Random.Range(-0.6f, 0.6f);
        float z = Random.Range(-0.6f, 0.6f);
        pack.transform.localPosition = new Vector3(x, 0f, z);
        pack.transform.localRotation = QuaternionEx.Euler(0f, Random.Range(0, 360), 0f);
        Vector3 s = area.localScale;
        // Same size under any scale of the money spot; a flat axis of zero leaves the pack's own size.
        pack.transform.localScale = new Vector3(Unscale(s.X), Unscale(s.Y), Unscale(s.Z));
    }

    private static float Unscale(float axis) => axis == 0f ? 0.8f : 0.8f / axis;
}
