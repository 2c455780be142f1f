using Vantrip.Engine.Core;

namespace Vantrip.Engine.Cameras;

/// <summary>
/// Settles the cameras once per frame after LateUpdate: first every virtual camera that is on moves to its
/// targets, then every camera brain that is on takes the live virtual camera's view.
/// </summary>
public sealed class CameraSystem : EngineSystem
{
    private readonly List<VirtualCamera> _cameras = new(8);
    private readonly List<CameraBrain> _brains = new(2);
    private long _stamp;

    /// <summary>The virtual cameras that are on.</summary>
    public IReadOnlyList<VirtualCamera> VirtualCameras => _cameras;

    /// <summary>The virtual camera that would be live now: highest priority, then switched on last; null when none is on.</summary>
    public VirtualCamera? FindLive()
    {
        VirtualCamera? best = null;
        for (int i = 0; i < _cameras.Count; i++)
        {
            VirtualCamera c = _cameras[i];
            if (best is null || c.priority > best.priority
                || (c.priority == best.priority && c.ActivationStamp > best.ActivationStamp))
                best = c;
        }
        return best;
    }

    public override void OnLateUpdate()
    {
        for (int i = 0; i < _cameras.Count; i++) _cameras[i].UpdatePose();
        if (_brains.Count == 0) return;
        VirtualCamera? live = FindLive();
        float game = Runtime.Time.deltaTime;
        float real = Runtime.Time.unscaledDeltaTime;
        for (int i = 0; i < _brains.Count; i++)
        {
            CameraBrain b = _brains[i];
            b.Settle(live, b.ignoreTimeScale ? real : game);
        }
    }

    internal long NextStamp() => ++_stamp;

    internal void Add(VirtualCamera c) => _cameras.Add(c);

    internal void Remove(VirtualCamera c) => _cameras.Remove(c);

    internal void Add(CameraBrain b) => _brains.Add(b);

    internal void Remove(CameraBrain b) => _brains.Remove(b);
}
