using Vantrip.Engine.Physics;

namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// A money pack left by a finished training. The gym player walking over it collects it once: the gym's cash
/// grows by the income per pack, taken to the nearest whole number (halves to the even neighbour); the pack
/// sparkles, vanishes and is removed 3 s (real time) later. Porters and customers walk through it.
/// </summary>
public sealed class Cash : MonoBehaviour
{
    private const float RemoveAfter = 3f;

    /// <summary>The pick-up sparkle.</summary>
    public ParticleSystem? vfx;

    /// <summary>The pack's visible meshes.</summary>
    public MeshRenderer[] meshRenderers = [];

    /// <summary>0 until the pack has been collected.</summary>
    public int _usedCount;

    /// <summary>True once collected.</summary>
    public bool IsCollected => _usedCount > 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_usedCount > 0) return;
        if (!other.gameObject.CompareTag(GymTags.Player)) return;
        _usedCount += 1;
        SaveManagerIO save = SaveManagerIO.Instance;
        save.Cash = save.Cash + (int)MathF.Round(GameManagerIO.Instance.GetIncome(), MidpointRounding.ToEven);
        if (vfx is not null)
        {
            vfx.Stop();
            vfx.Play();
        }
        foreach (MeshRenderer r in meshRenderers) r.enabled = false;
        StartCoroutine(RemoveLater());
    }

    private IEnumerator<object?> RemoveLater()
    {
        yield return Wait.Realtime(RemoveAfter);
        vfx?.Stop();
        Destroy(gameObject);
    }
}
