using Vantrip.Engine.Physics;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Gym.Sim;

/// <summary>The gym's way out: walking onto it switches back to the runner and stops the gym player.</summary>
public sealed class ExitTrigger : MonoBehaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(GymTags.Player)) return;
        GameManager.Instance?.ChangeScene(false);
        GameManagerIO io = GameManagerIO.Instance;
        io.ChangeScene(false);
        if (io.playerScript is not null) io.playerScript.moveDirection = Vector3.Zero;
    }
}
