using Vantrip.Engine.Physics;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Runner.Course;

/// <summary>
/// The entry (or, with <see cref="isExit"/>, the exit) of the parallel beams. The entry hands the girl the
/// jump-on point, the end of the ride and the three lane markers; the exit the point she jumps off to.
/// </summary>
public sealed class EnterParalelBeams : MonoBehaviour
{
    public Transform? destination;
    public Transform? left;
    public Transform? center;
    public Transform? right;
    public Transform? endPos;
    public bool isExit;
    public bool active;

    protected override void OnTriggerEnter(Collider other)
    {
        if (active || destination == null) return;
        PlayerMovement? girl = other.GetComponent<PlayerMovement>();
        if (girl == null) return;
        active = true;
        if (isExit)
        {
            girl.PlatformParalelBeamsExit(destination.position);
            return;
        }
        if (endPos == null || left == null || right == null || center == null) return;
        girl.PlatformParalelBeams(destination.position, endPos.position, left.position, right.position, center.position);
    }
}
