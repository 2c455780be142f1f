using System.Collections;
using Vantrip.Engine.Physics;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Finale;

/// <summary>
/// The flying girl's body: it remembers the multiplier of the last tile half it touched and, once it has come
/// to rest, pays that multiplier with <see cref="GameEvent.OnGameWin"/>. A flight that never reaches a tile or
/// never comes to rest still ends the level, after <see cref="GiveUpTime"/>, with the last multiplier touched
/// (1 when none).
/// </summary>
public sealed class PushAssWin : MonoBehaviour
{
    /// <summary>Speed at which she counts as settled.</summary>
    public const float SettledSpeed = 1f;

    /// <summary>Seconds from settling to the pay-out.</summary>
    public const float PayDelay = 2.5f;

    /// <summary>Seconds after the launch by which the level is paid whatever happened.</summary>
    public const float GiveUpTime = 15f;

    public Rigidbody? rd;
    public float distance = 1f;
    public bool active;

    /// <summary>True once the multiplier has been posted (it is posted once).</summary>
    public bool paid;

    private object? _boxed;

    protected override void OnEnable() => rd ??= GetComponent<Rigidbody>();

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.collider);

    protected override void OnTriggerEnter(Collider other) => Touched(other);

    /// <summary>The body has been launched: from now the level ends within <see cref="GiveUpTime"/>.</summary>
    public void Launched()
    {
        if (isActiveAndEnabled) StartCoroutine(GiveUp());
    }

    private void Touched(Collider other)
    {
        FinishFloorEffect? half = other.GetComponent<FinishFloorEffect>();
        if (half == null) return;
        distance = half.distance;
        if (active) return;
        active = true;
        StartCoroutine(Settle());
    }

    private IEnumerator Settle()
    {
        while (rd != null && rd.speed > SettledSpeed) yield return null;
        yield return Wait.Seconds(PayDelay);
        Pay();
    }

    private IEnumerator GiveUp()
    {
        yield return Wait.Seconds(GiveUpTime);
        Pay();
    }

    private void Pay()
    {
        if (paid) return;
        paid = true;
        _boxed = distance;
        EventManager.Instance?.PostNotification(GameEvent.OnGameWin, this, _boxed);
    }
}
