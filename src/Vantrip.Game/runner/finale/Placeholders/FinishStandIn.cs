using Vantrip.Engine.Physics;
using Vantrip.Engine.Tweening;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Finale;

/// <summary>
/// The finish line of the stand-in runway and duel: when the girl crosses it she stops and dances, and
/// <see cref="delay"/> seconds later the level is won — <c>OnGameWin</c> with multiplier 1 on a runway,
/// <c>OnGameBossWin</c> on a duel stage. It fires once.
/// </summary>
public sealed class FinishStandIn : MonoBehaviour
{
    public bool bossStage;
    public float delay = 1.5f;
    public bool active;
    public ParticleSystem[] confetti = [];

    private static readonly object s_one = 1f;

    private Action? _finish;

    // Made with the line, so crossing it allocates nothing.
    protected override void Awake() => _finish = Finish;

    protected override void OnDestroy() => Tweens.Kill(this);

    protected override void OnTriggerEnter(Collider other)
    {
        if (active) return;
        PlayerMovement? girl = other.GetComponent<PlayerMovement>();
        if (girl == null) return;
        active = true;
        girl.Zero();
        girl.playerStatus = PlayerStatus.Finish;
        girl.isMove = false;
        girl.CanEnterWater = false;
        girl.SetAnimtorTrigger("Win");
        for (int i = 0; i < confetti.Length; i++)
        {
            if (confetti[i] == null) continue;
            confetti[i].gameObject.SetActive(true);
            confetti[i].Play();
        }
        Tweens.DelayedCall(delay, _finish!).SetTarget(this);
    }

    // The level is won once the dance has lasted its delay.
    private void Finish()
    {
        EventManager? bus = EventManager.Instance;
        if (bus == null) return;
        if (bossStage) bus.PostNotification(GameEvent.OnGameBossWin, this);
        else bus.PostNotification(GameEvent.OnGameWin, this, s_one);
    }
}
