using Vantrip.Engine.Physics;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Runner.Course;

/// <summary>
/// A treadmill: stepping on puts the girl into her treadmill run, which burns weight every frame, and arms
/// the exits at both ends of the belt, so she leaves the treadmill run at whichever end she reaches first.
/// </summary>
public sealed class Treadmill : MonoBehaviour
{
    public Transform? startPos;
    public Transform? endPos;

    protected override void OnTriggerEnter(Collider other)
    {
        PlayerMovement? girl = other.GetComponent<PlayerMovement>();
        if (girl == null) return;
        girl.PlatformTreadmill();
        Arm(startPos);
        Arm(endPos);
    }

    private static void Arm(Transform? end)
    {
        TreadmillExit? exit = end != null ? end.GetComponent<TreadmillExit>() : null;
        if (exit != null) exit.isStart = true;
    }
}
