using Vantrip.Engine.Physics;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Runner.Finale;

/// <summary>The runway's entrance: the girl's run-up in slow motion, from <see cref="startFinish"/> to <see cref="jumpFinish"/>. Once.</summary>
public sealed class EnterFinish : MonoBehaviour
{
    public Transform? startFinish;
    public Transform? jumpFinish;
    public bool active;

    protected override void OnTriggerEnter(Collider other)
    {
        if (active) return;
        PlayerMovement? girl = other.GetComponent<PlayerMovement>();
        if (girl == null || startFinish == null || jumpFinish == null) return;
        active = true;
        girl.PlatformFinish(startFinish.position, jumpFinish.position);
    }
}
