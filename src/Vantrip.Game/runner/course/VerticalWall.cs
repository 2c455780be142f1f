using Vantrip.Engine.Physics;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Runner.Course;

/// <summary>An upright wall in the lane: touching it, as a trigger or as a solid, knocks the girl down.</summary>
public sealed class VerticalWall : MonoBehaviour
{
    protected override void OnTriggerEnter(Collider other) => KnockDown(other.gameObject);

    protected override void OnCollisionEnter(Collision collision) => KnockDown(collision.gameObject);

    private static void KnockDown(GameObject other)
    {
        PlayerMovement? girl = other.GetComponent<PlayerMovement>();
        if (girl != null) girl.PlatformHitFall();
    }
}
