namespace Vantrip.Game.Content.People;

/// <summary>
/// Moves a person's joints to show the animation state: every frame after the updates it reads the state
/// name (from an <see cref="IPoseSource"/> on the object, or <see cref="state"/> when there is none), maps it to
/// a <see cref="PoseKind"/> and turns hips, spine, head, arms and legs procedurally. Runs in the engine, so
/// poses are the same headless; nothing is allocated per frame.
/// </summary>
public sealed partial class ProceduralPose : MonoBehaviour
{
    private PersonRig? _rig;
    private IPoseSource? _source;
    private string? _lastName;
    private float _time;

    /// <summary>The state shown when no pose source is attached.</summary>
    public string state = "Idle";

    /// <summary>Speeds the movement up or down (1 = normal).</summary>
    public float speed = 1f;

    /// <summary>The pose being shown.</summary>
    public PoseKind Kind { get; private set; } = PoseKind.Idle;

    /// <summary>Seconds since the pose changed.</summary>
    public float PoseTime => _time;

    protected override void Awake()
    {
        _rig = GetComponent<PersonRig>();
        _source = GetComponent<IPoseSource>();
    }

    protected override void LateUpdate()
    {
        if (_rig is null) return;
        string name = _source?.CurrentState ?? state;
        if (!ReferenceEquals(name, _lastName))
        {
            _lastName = name;
            PoseKind k = KindOf(name);
            if (k != Kind)
            {
                Kind = k;
                _time = 0f;
            }
        }
        _time += Time.deltaTime * speed;
        Apply(_rig, Kind, _time);
    }

    /// <summary>The pose for an animation state name (case does not matter; unknown names stand idle).</summary>
    public static PoseKind KindOf(string? name)
    {
        if (string.IsNullOrEmpty(name)) return PoseKind.Idle;
        if (Has(name, "treadmill")) return PoseKind.Treadmill;
        if (Has(name, "twerk_idle") || Has(name, "twerkidle")) return PoseKind.TwerkIdle;
        if (Has(name, "punch")) return PoseKind.Punch;
        if (Has(name, "roll")) return PoseKind.Roll;
        if (Has(name, "tightrope") || Has(name, "balance") || Has(name, "beam")) return PoseKind.Tightrope;
        if (Has(name, "dance")) return PoseKind.Dance;
        if (Has(name, "win")) return PoseKind.Win;
        if (Has(name, "fall") || Has(name, "hit") || Has(name, "stuck")) return PoseKind.Fall;
        if (Has(name, "jump")) return PoseKind.Jump;
        if (Has(name, "jog")) return PoseKind.Jog;
        if (Has(name, "run")) return PoseKind.Run;
        if (Has(name, "walk")) return PoseKind.Walk;
        return PoseKind.Idle;
    }

    private static bool Has(string s, string part) => s.Contains(part, StringComparison.OrdinalIgnoreCase);
}
