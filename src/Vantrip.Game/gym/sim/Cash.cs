using Vantrip.Engine.Physics;

namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// A money pack left by a finished training. The gym player walking over it collects it once: the gym's cash
/// grows by the income per pack, taken to the nearest whole number (halves to the even neighbour); the pack
/// sparkles, vanishes and is taken off the floor 3 s (real time) later. Porters and customers walk through it.
/// A pack dropped by a machine goes back to that machine's pile of spare packs then, to be dropped again; any
/// other pack is destroyed.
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

    private RealtimeDelay? _removeLater;

    /// <summary>True once collected.</summary>
    public bool IsCollected => _usedCount > 0;

    /// <summary>The machine whose spare packs this one goes back to; none for a pack made on its own.</summary>
    internal TrainingApparatusNode? Home { get; set; }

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
        _removeLater ??= new RealtimeDelay(TakeOffTheFloor);
        _removeLater.Run(this, RemoveAfter);
    }

    /// <summary>Makes a pack taken back from the spare pile a fresh one: not collected, shown.</summary>
    internal void MakeFresh()
    {
        _usedCount = 0;
        foreach (MeshRenderer r in meshRenderers) r.enabled = true;
    }

    private void TakeOffTheFloor()
    {
        vfx?.Stop();
        if (Home != null) Home.PutBack(this);
        else Destroy(gameObject);
    }
}
