using Vantrip.Engine.Physics;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Runner.Course;

/// <summary>A fan in the floor that throws the girl once, in an arc, to <see cref="destination"/>.</summary>
public sealed class FanDown : MonoBehaviour
{
    public Transform? destination;
    public bool active;

    protected override void OnTriggerEnter(Collider other)
    {
        if (active || destination == null) return;
        PlayerMovement? girl = other.GetComponent<PlayerMovement>();
        if (girl == null) return;
        active = true;
        girl.PlatformFanDown(destination.position);
    }
}
