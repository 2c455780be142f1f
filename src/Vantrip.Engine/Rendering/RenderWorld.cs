using Vantrip.Engine.Core;

namespace Vantrip.Engine.Rendering;

/// <summary>
/// What there is to draw in one running game: the renderers, cameras, lights, particle effects, text labels,
/// round shadows and portrait requests that are on, and the world's look (<see cref="RenderSettings"/>).
/// Components join when they turn on and leave when they turn off; the desktop renderer reads these lists
/// once a frame, after LateUpdate. Lists are in no particular order unless stated.
/// </summary>
public sealed class RenderWorld : EngineSystem
{
    private long _cameraOrder;

    /// <summary>Mesh, skinned mesh and sprite renderers that are on.</summary>
    public List<Renderer> Renderers { get; } = new(256);

    /// <summary>Cameras that are on, in the order they turned on.</summary>
    public List<Camera> Cameras { get; } = new(4);

    /// <summary>Lights that are on, in the order they turned on.</summary>
    public List<Light> Lights { get; } = new(4);

    public List<ParticleSystem> Particles { get; } = new(16);

    public List<TextMesh> Texts { get; } = new(16);

    public List<BlobShadow> Shadows { get; } = new(16);

    /// <summary>Portraits waiting to be drawn (the desktop takes them in order and marks them done).</summary>
    public List<PortraitRequest> Portraits { get; } = new(8);

    private int _portraitsPerFrame = 1;

    /// <summary>
    /// Portrait requests the desktop draws in one frame, at least 1 (1 by default: drawing a girl at twice a
    /// card's size costs a software renderer about 3 ms). Whoever queues many pictures keeps about this many
    /// waiting, so the renderer has one frame's worth ready and nothing is made long before it is drawn.
    /// </summary>
    public int PortraitsPerFrame
    {
        get => _portraitsPerFrame;
        set => _portraitsPerFrame = Math.Max(1, value);
    }

    /// <summary>
    /// Pictures a portrait is on its way to: those of queued requests, and those their owner announces before
    /// queueing (skin pictures waiting their turn). The desktop keeps such a picture on the GPU on its own from
    /// its first draw, showing its pixels there until the portrait lands over them, rather than sending them into
    /// the interface's shared pages. A picture leaves the set once its portrait is drawn.
    /// </summary>
    public HashSet<Texture2D> PortraitTargets { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>Colours of the sky, the ambient light and the fog.</summary>
    public RenderSettingsData Settings { get; } = new();

    /// <summary>The first camera that is on and tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < Cameras.Count; i++)
                if (Cameras[i].CompareTag(Camera.MainCameraTag)) return Cameras[i];
            return null;
        }
    }

    /// <summary>The first directional light that is on, or null (the world is then lit by ambient light only).</summary>
    public Light? Sun
    {
        get
        {
            for (int i = 0; i < Lights.Count; i++)
                if (Lights[i].type == LightType.Directional) return Lights[i];
            return null;
        }
    }

    /// <summary>Particle effects advance after LateUpdate, so they draw where their objects ended the frame.</summary>
    public override void OnLateUpdate()
    {
        float dt = Runtime.Time.deltaTime;
        float udt = Runtime.Time.unscaledDeltaTime;
        for (int i = 0; i < Particles.Count; i++) Particles[i].Simulate(Particles[i].useUnscaledTime ? udt : dt);
    }

    internal void Add(Renderer r)
    {
        r.WorldIndex = Renderers.Count;
        Renderers.Add(r);
    }

    internal void Remove(Renderer r)
    {
        int i = r.WorldIndex;
        if (i < 0 || i >= Renderers.Count || !ReferenceEquals(Renderers[i], r)) return;
        int last = Renderers.Count - 1;
        Renderers[i] = Renderers[last];
        Renderers[i].WorldIndex = i;
        Renderers.RemoveAt(last);
        r.WorldIndex = -1;
    }

    internal void AddCamera(Camera c)
    {
        c.EnableOrder = ++_cameraOrder;
        Cameras.Add(c);
    }

    internal void RemoveCamera(Camera c) => Cameras.Remove(c);
}
