using Vantrip.Engine.Physics;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Runner.Course;

/// <summary>
/// One end of a treadmill belt. While armed, the girl reaching it leaves her treadmill run; any entry
/// disarms it until the treadmill arms it again. Ends start armed.
/// </summary>
public sealed class TreadmillExit : MonoBehaviour
{
    public bool isStart = true;

    protected override void OnTriggerEnter(Collider other)
    {
        PlayerMovement? girl = other.GetComponent<PlayerMovement>();
        if (girl == null) return;
        if (isStart) girl.PlatformTreadmillExit();
        isStart = false;
    }
}
