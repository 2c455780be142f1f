using Vantrip.Engine.Physics;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Runner.Course;

/// <summary>The end of a glass floor: the girl picks up her normal pace again.</summary>
public sealed class GlassExit : MonoBehaviour
{
    public bool active;

    protected override void OnTriggerEnter(Collider other)
    {
        if (active) return;
        PlayerMovement? girl = other.GetComponent<PlayerMovement>();
        if (girl == null) return;
        active = true;
        girl.isGlass = false;
        girl.SetRunAniamtion(true);
    }
}
