using System.Collections;
using Vantrip.Engine.Physics;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Runner.Course;

/// <summary>A party trigger: the first time the girl runs through, its effects burst for 3 seconds.</summary>
public sealed class Confetti : MonoBehaviour
{
    public ParticleSystem[] confetti = [];
    public bool _active;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_active || other.GetComponent<PlayerMovement>() == null) return;
        _active = true;
        StartCoroutine(Burst());
    }

    private IEnumerator Burst()
    {
        for (int i = 0; i < confetti.Length; i++)
        {
            ParticleSystem fx = confetti[i];
            if (fx == null) continue;
            fx.gameObject.SetActive(true);
            fx.Play();
        }
        yield return Wait.Seconds(3f);
        for (int i = 0; i < confetti.Length; i++)
        {
            ParticleSystem fx = confetti[i];
            if (fx == null) continue;
            fx.gameObject.SetActive(false);
            fx.Pause();
        }
    }
}
