using Vantrip.Engine.Animation;

namespace Vantrip.Game.Content.People;

/// <summary>
/// Moves a person's joints to show the animation state. Every frame after the updates (animators have moved
/// on by then) it reads the state name from the object's <see cref="IPoseSource"/>, else from the object's
/// <see cref="Animator"/> (through an <see cref="AnimatorPoseAdapter"/>), else from <see cref="state"/>; maps it
/// to a <see cref="PoseKind"/> and turns hips, spine, head, arms and legs procedurally. When the pose changes,
/// or a one-shot state starts again, the joints cross-fade from where they were over <see cref="fadeSeconds"/>.
/// Runs in the engine, so poses are the same headless; nothing is allocated per frame.
/// </summary>
public sealed partial class ProceduralPose : MonoBehaviour
{
    private PersonRig? _rig;
    private SharedPoses? _shared;
    private IPoseSource? _source;
    private AnimatorPoseAdapter? _animator;
    private string? _lastName;
    private float _lastNormalized;
    private bool _posed;
    private float _time;
    private float _fade = 1f;
    private JointPose _from;

    /// <summary>The state shown when there is neither a pose source nor an animator.</summary>
    public string state = "Idle";

    /// <summary>Speeds the movement up or down (1 = normal).</summary>
    public float speed = 1f;

    /// <summary>Length of the cross-fade between poses, in seconds (0 cuts).</summary>
    public float fadeSeconds = 0.2f;

    /// <summary>The pose being shown.</summary>
    public PoseKind Kind { get; private set; } = PoseKind.Idle;

    /// <summary>Seconds of movement since the pose started (scaled by the animator's and the state's speed).</summary>
    public float PoseTime => _time;

    /// <summary>How far the cross-fade into <see cref="Kind"/> has come: 0 right after a change, 1 when done.</summary>
    public float FadeProgress => _fade;

    /// <summary>The animator this pose follows, or null.</summary>
    public Animator? FollowedAnimator => _animator?.Animator;

    protected override void Awake()
    {
        _rig = GetComponent<PersonRig>();
        _shared = Runtime.GetSystem<SharedPoses>();
        FindSource();
    }

    // Builders add the animator after the person, so look again on the first frame.
    protected override void Start() => FindSource();

    /// <summary>Follows <paramref name="animator"/> from now on (one on another object, or one added later).</summary>
    public void Follow(Animator? animator) => _animator = animator is null ? null : new AnimatorPoseAdapter(animator);

    protected override void LateUpdate()
    {
        if (_rig is null) return;
        string name;
        float normalized, rate = 1f, dt = Time.deltaTime;
        if (_source is not null)
        {
            name = _source.CurrentState;
            normalized = _source.NormalizedTime;
        }
        else if (_animator is not null)
        {
            if (!_animator.IsPlaying) return; // a switched-off animator holds the pose
            name = _animator.CurrentState;
            normalized = _animator.NormalizedTime;
            rate = _animator.Rate;
            if (_animator.UnscaledTime) dt = Time.unscaledDeltaTime;
        }
        else
        {
            name = state;
            normalized = 0f;
        }
        Follow(name, normalized);
        _time += dt * speed * rate;
        if (_fade < 1f) _fade = fadeSeconds > 0f ? MathF.Min(1f, _fade + dt / fadeSeconds) : 1f;

        var target = new JointPose();
        bool planted = IsPlanted(Kind);
        if (_fade >= 1f && planted)
        {
            _shared!.Planted(Kind, _time, IsStanding(Kind), _rig, ref target);
        }
        else
        {
            _shared!.Compute(Kind, _time, ref target);
            if (_fade < 1f)
            {
                float w = _fade * _fade * (3f - 2f * _fade);
                target = JointPose.Blend(_from, target, w);
            }
            if (planted) target.Plant(_rig, ground: IsStanding(Kind));
        }
        target.WriteTo(_rig);
        _posed = true;
    }

    private void Follow(string name, float normalized)
    {
        bool restarted = false;
        if (!ReferenceEquals(name, _lastName) && name != _lastName)
        {
            _lastName = name;
            PoseKind k = KindOf(name);
            if (k != Kind || !_posed) Change(k);
            else restarted = IsOneShot(k);
        }
        else if (normalized + 1e-4f < _lastNormalized && IsOneShot(Kind))
        {
            restarted = true; // the same state played again from its start
        }
        if (restarted) Change(Kind);
        _lastNormalized = normalized;
    }

    private void Change(PoseKind kind)
    {
        if (_posed && fadeSeconds > 0f)
        {
            _from = JointPose.Read(_rig!);
            _fade = 0f;
        }
        Kind = kind;
        _time = 0f;
    }

    private void FindSource()
    {
        _source ??= GetComponent<IPoseSource>();
        if (_source is null && _animator is null && GetComponent<Animator>() is { } a) _animator = new AnimatorPoseAdapter(a);
    }

    /// <summary>Poses with the feet on the ground under the body (not in the air, lying or sitting).</summary>
    private static bool IsPlanted(PoseKind k) =>
        k is not (PoseKind.Jump or PoseKind.Fall or PoseKind.Roll or PoseKind.Sit or PoseKind.StandUp
            or PoseKind.Pedal or PoseKind.BenchPress or PoseKind.Pull or PoseKind.Hang or PoseKind.Bounce);

    /// <summary>Planted poses that stand still enough for the lower sole to be put on the ground every frame.</summary>
    private static bool IsStanding(PoseKind k) =>
        k is PoseKind.Idle or PoseKind.TwerkIdle or PoseKind.Punch or PoseKind.Hit or PoseKind.Stuck or PoseKind.BumpLeft
            or PoseKind.BumpRight or PoseKind.Land or PoseKind.Tightrope;

    /// <summary>Poses that play once; a state that starts again restarts them.</summary>
    private static bool IsOneShot(PoseKind k) =>
        k is PoseKind.Jump or PoseKind.Land or PoseKind.StandUp or PoseKind.Hit or PoseKind.Punch
            or PoseKind.BumpLeft or PoseKind.BumpRight;

    /// <summary>
    /// The pose for an animation state (or trigger) name; case does not matter and unknown names stand idle.
    /// Covers the runner girl's states ("Twerk_Idle", "Twerk_Walk_meta", "Twerk_Jogging", "Twerk_Running",
    /// "Twerk_Treadmill", "Twerk_TightRope", "Twerk_HitFall", "TrampolineStart" ...), the duel's ("Punch",
    /// "Hit", "Win") and the gym's carrying and sitting.
    /// </summary>
    public static PoseKind KindOf(string? name)
    {
        if (string.IsNullOrEmpty(name)) return PoseKind.Idle;
        if (Has(name, "treadmill")) return PoseKind.Treadmill;
        if (Has(name, "pedal")) return PoseKind.Pedal;
        if (Has(name, "benchpress")) return PoseKind.BenchPress;
        if (Has(name, "train_lift")) return PoseKind.Lift;
        if (Has(name, "train_pull")) return PoseKind.Pull;
        if (Has(name, "train_hang")) return PoseKind.Hang;
        if (Has(name, "train_bounce")) return PoseKind.Bounce;
        if (Has(name, "twerk_idle") || Has(name, "twerkidle")) return PoseKind.TwerkIdle;
        if (Has(name, "punchass") || Has(name, "bump")) return Has(name, "right") ? PoseKind.BumpRight : PoseKind.BumpLeft;
        if (Has(name, "punch")) return PoseKind.Punch;
        if (Has(name, "roll")) return PoseKind.Roll;
        if (Has(name, "tightrope") || Has(name, "balance") || Has(name, "beam")) return PoseKind.Tightrope;
        if (Has(name, "dance")) return PoseKind.Dance;
        if (Has(name, "win")) return PoseKind.Win;
        if (Has(name, "stuck")) return PoseKind.Stuck;
        if (Has(name, "standup") || Has(name, "getup")) return PoseKind.StandUp;
        if (Has(name, "fall") || Has(name, "knock")) return PoseKind.Fall;
        if (Has(name, "hit")) return PoseKind.Hit;
        if (Has(name, "land") || Has(name, "trampolinestop")) return PoseKind.Land;
        if (Has(name, "jump") || Has(name, "trampoline")) return PoseKind.Jump;
        if (Has(name, "carry") || Has(name, "hasbox") || Has(name, "_box")) return PoseKind.Carry;
        if (Has(name, "sofa") || name.StartsWith("sit", StringComparison.OrdinalIgnoreCase)) return PoseKind.Sit;
        if (Has(name, "jog")) return PoseKind.Jog;
        if (Has(name, "run")) return PoseKind.Run;
        if (Has(name, "walk")) return PoseKind.Walk;
        return PoseKind.Idle;
    }

    private static bool Has(string s, string part) => s.Contains(part, StringComparison.OrdinalIgnoreCase);
}
