using Vantrip.Engine.Physics;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Runner.Course;

/// <summary>The solid cheese around the holes: running into it knocks the girl down.</summary>
public sealed class CheeseHoleDeadZone : MonoBehaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        PlayerMovement? girl = other.GetComponent<PlayerMovement>();
        if (girl != null) girl.PlatformHitFall();
    }
}
