using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Gym.UI;

/// <summary>
/// Opens the gym once the runner scene is up, as the gym button does (the start option <c>--gym</c>), then
/// removes itself.
/// </summary>
public sealed class GymAtStart : MonoBehaviour
{
    protected override void Update()
    {
        GameManager? runner = GameManager.Instance;
        if (runner is null || FindObjectOfType<MainScene>() is null) return;
        runner.ChangeScene(true);
        GameManagerIO.Instance.ChangeScene(true);
        Destroy(this);
    }
}
