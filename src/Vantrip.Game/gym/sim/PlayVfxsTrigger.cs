using Vantrip.Engine.Physics;

namespace Vantrip.Game.Gym.Sim;

/// <summary>A spot that switches its effects on (and restarts them) while the gym player stands on it.</summary>
public sealed class PlayVfxsTrigger : MonoBehaviour
{
    public GameObject[] vfxs = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(GymTags.Player)) return;
        foreach (GameObject vfx in vfxs)
        {
            vfx.SetActive(true);
            ParticleSystem? ps = vfx.GetComponent<ParticleSystem>();
            if (ps is null) continue;
            ps.Stop();
            ps.Play();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.gameObject.CompareTag(GymTags.Player)) return;
        foreach (GameObject vfx in vfxs) vfx.SetActive(false);
    }
}
