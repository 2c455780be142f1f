using Vantrip.Engine.Physics;

namespace Vantrip.Game.Runner.Course;

/// <summary>Starts the belt scrolling when the girl comes near, or stops it (<see cref="isExit"/>) when she leaves.</summary>
public sealed class EnterTreadmill : MonoBehaviour
{
    public bool isExit;
    public TreadmillMovement? treadmill;
    public string playerTag = "Player";

    protected override void OnTriggerEnter(Collider other)
    {
        if (treadmill == null || !other.CompareTag(playerTag)) return;
        if (isExit) treadmill.TreadmillStop();
        else treadmill.TreadmillStart();
    }
}
