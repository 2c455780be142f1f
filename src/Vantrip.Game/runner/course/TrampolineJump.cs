using Vantrip.Engine.Physics;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Sound;

namespace Vantrip.Game.Runner.Course;

/// <summary>A launcher the girl runs through: she takes off once, with her jump, toward <see cref="destination"/>.</summary>
public sealed class TrampolineJump : MonoBehaviour
{
    public Transform? destination;
    public bool active;

    protected override void OnTriggerEnter(Collider other)
    {
        if (active || destination == null) return;
        PlayerMovement? girl = other.GetComponent<PlayerMovement>();
        if (girl == null) return;
        active = true;
        girl.PlatformTrampolineJump(destination.position, true);
        GameSound.Instance?.Play(SoundCue.Trampoline);
    }
}
