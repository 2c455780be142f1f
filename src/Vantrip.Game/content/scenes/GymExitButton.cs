using Vantrip.Engine.UI;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Content.Scenes;

/// <summary>
/// The gym's way back to the runner while the gym has no exit spot to walk onto: the runner's side on, the
/// gym's side off, as the exit spot does.
/// </summary>
public sealed class GymExitButton : MonoBehaviour
{
    public Button? button;

    private Action? _leave;

    protected override void Start()
    {
        _leave = LeaveGym;
        button?.onClick.AddListener(_leave);
    }

    protected override void OnDestroy()
    {
        if (_leave is not null) button?.onClick.RemoveListener(_leave);
    }

    public void LeaveGym()
    {
        GameManager.Instance?.ChangeScene(false);
        GameManagerIO.Instance.ChangeScene(false);
    }
}
