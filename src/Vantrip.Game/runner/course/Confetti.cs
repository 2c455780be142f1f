using Vantrip.Engine.Physics;
using Vantrip.Engine.Tweening;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Runner.Course;

/// <summary>A party trigger: the first time the girl runs through, its effects burst for 3 seconds.</summary>
public sealed class Confetti : MonoBehaviour
{
    /// <summary>Seconds the effects stay on.</summary>
    public const float BurstTime = 3f;

    public ParticleSystem[] confetti = [];
    public bool _active;

    private Action? _stop;

    // Made with the arch, so the burst mid-level allocates nothing.
    protected override void Awake() => _stop = Stop;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_active || other.GetComponent<PlayerMovement>() == null) return;
        _active = true;
        for (int i = 0; i < confetti.Length; i++)
        {
            ParticleSystem fx = confetti[i];
            if (fx == null) continue;
            fx.gameObject.SetActive(true);
            fx.Play();
        }
        Tweens.DelayedCall(BurstTime, _stop!).SetTarget(this);
    }

    private void Stop()
    {
        for (int i = 0; i < confetti.Length; i++)
        {
            ParticleSystem fx = confetti[i];
            if (fx == null) continue;
            fx.gameObject.SetActive(false);
            fx.Pause();
        }
    }
}
