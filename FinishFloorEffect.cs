using Vantrip.Engine.Physics;
using Vantrip.Engine.Tweening;

namespace Vantrip.Game.Runner.Finale;

/// <summary>
/// One half of a multiplier tile: the multiplier it stands for, its label, and its surface, which blushes red
/// over 1.79 s when the flying girl (tag "Enemy") lands on it. A blush runs to its end before another can start.
/// </summary>
public sealed class FinishFloorEffect : MonoBehaviour
{
    public const string EnemyTag = "Enemy";

    /// <summary>Seconds the surface takes to turn red.</summary>
    public const float TintTime = 1.79f;

    private static readonly Color s_red = new(1f, 0f, 0f, 1f);

    private static readonly TweenProperty<Material, Color> s_colour =
        new(static m => m.color, static (m, c) => m.color = c);

    public TextMesh? halfText;

    /// <summary>The half's coloured surface (a painted slab; its material is its own).</summary>
    public MeshRenderer? halfSprite;

    public bool active;

    [Newtonsoft.Json.JsonIgnore]
    private float _distance = 1f;

    private Action? _done;

    /// <summary>The multiplier this half stands for.</summary>
    public float distance
    {
        get => _distance;
        set => _distance = value;
    }

    protected override void OnEnable()
    {
        halfSprite ??= GetComponent<MeshRenderer>();
        _done ??= TintDone;
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.gameObject);

    protected override void OnTriggerEnter(Collider other) => Touched(other.gameObject);

    private void Touched(GameObject other)
    {
        if (active || other.tag != EnemyTag) return;
        active = true;
        if (halfSprite == null)
        {
            active = false;
            return;
        }
        Tweens.To(halfSprite.sharedMaterial, s_colour, s_red, TintTime).SetEase(Ease.Linear).SetTarget(this).OnComplete(_done!);
    }

    private void TintDone() => active = false;
}
