using Vantrip.Engine.Physics;
using Vantrip.Engine.Tweening;
using Vantrip.Game.Sound;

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

    /// <summary>The half's coloured surface (a painted slab with a material of its own).</summary>
    public MeshRenderer? halfSprite;

    public bool active;

    private float _distance = 1f;

    // Made with the half (tiles are made hidden, ahead of time), so that a blush allocates nothing.
    private readonly Action _done;

    public FinishFloorEffect() => _done = TintDone;

    /// <summary>The multiplier this half stands for.</summary>
    public float distance
    {
        get => _distance;
        set => _distance = value;
    }

    protected override void OnEnable()
    {
        halfSprite ??= GetComponent<MeshRenderer>();
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.gameObject);

    protected override void OnTriggerEnter(Collider other) => Touched(other.gameObject);

    private void Touched(GameObject other)
    {
        if (active || other.tag != EnemyTag || halfSprite == null) return;
        active = true;
        // Each half a step further along rings a semitone higher, so a long flight climbs the scale.
        GameSound.Instance?.Play(SoundCue.TileLight, MathF.Pow(2f, (_distance - 1f) / 0.2f / 12f));
        Tweens.To(halfSprite.sharedMaterial, s_colour, s_red, TintTime).SetEase(Ease.Linear).SetTarget(this).OnComplete(_done);
    }

    private void TintDone() => active = false;
}
