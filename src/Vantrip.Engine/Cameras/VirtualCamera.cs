using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;

namespace Vantrip.Engine.Cameras;

/// <summary>
/// A camera pose the real camera can take: switch it on to ask for the view, off to give it up. Among the
/// virtual cameras that are on, the one with the highest <see cref="priority"/> is live; between equals, the one
/// switched on last. Every frame after LateUpdate, a camera with a <see cref="follow"/> target moves its own
/// object to the target's position plus <see cref="followOffset"/> (world axes), and one with a
/// <see cref="lookAt"/> target turns to face it; otherwise its object's own placement is the pose. The
/// <see cref="CameraBrain"/> on the real camera then takes or blends to the live pose.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    private bool _inSystem;

    /// <summary>What the camera rides along with, or null to stay where its object is.</summary>
    public Transform? follow { get; set; }

    /// <summary>Added to the follow target's position, in world axes.</summary>
    public Vector3 followOffset { get; set; }

    /// <summary>What the camera keeps facing, or null to keep its object's rotation.</summary>
    public Transform? lookAt { get; set; }

    /// <summary>Higher wins the view; 10 unless set.</summary>
    public int priority { get; set; } = 10;

    /// <summary>Vertical field of view in degrees that the brain passes on.</summary>
    public float fieldOfView { get; set; } = 60f;

    /// <summary>Grows each time a camera turns on, so the newest of equal priority wins.</summary>
    internal long ActivationStamp { get; private set; }

    /// <summary>True while this camera holds the view of some brain.</summary>
    public bool isLive { get; internal set; }

    /// <summary>Moves the camera's object to its follow and look-at targets (run by the camera system).</summary>
    internal void UpdatePose()
    {
        Transform t = transform;
        Transform? f = follow;
        if (f) t.position = f!.position + followOffset;
        Transform? l = lookAt;
        if (l)
        {
            Vector3 dir = l!.position - t.position;
            if (dir.LengthSquared() > 1e-10f) t.rotation = QuaternionEx.LookRotation(dir, Vector3.UnitY);
        }
    }

    protected override void OnEngineEnable()
    {
        CameraSystem system = Runtime.GetSystem<CameraSystem>();
        ActivationStamp = system.NextStamp();
        if (_inSystem) return;
        _inSystem = true;
        system.Add(this);
    }

    protected override void OnEngineDisable()
    {
        if (!_inSystem) return;
        _inSystem = false;
        isLive = false;
        Runtime.GetSystem<CameraSystem>().Remove(this);
    }
}
