using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Gym.UI;

namespace Vantrip.Game.Shell;

public sealed partial class GameManagerIO
{
    /// <summary>The gym player's object.</summary>
    public GameObject? player;

    /// <summary>The gym player's controller.</summary>
    public PlayerControllerIO? playerScript;

    /// <summary>The gym's joystick.</summary>
    public Joystick? joystick;
}
