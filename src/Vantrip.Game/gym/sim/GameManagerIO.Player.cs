using Vantrip.Game.Gym.UI;

namespace Vantrip.Game.Gym.Sim;

public sealed partial class GameManagerIO
{
    /// <summary>The gym player's controller.</summary>
    public PlayerControllerIO? playerScript;

    /// <summary>The gym's joystick.</summary>
    public Joystick? joystick;

    /// <summary>The resource bar.</summary>
    public UIResourcePanel? uiResourcePanel;

    /// <summary>The fight arena.</summary>
    public FightArea? fightArea;

    /// <summary>The porter.</summary>
    public PorterController? porter;

    /// <summary>The unlock buttons.</summary>
    public UIUnlockButtonManager? uiUnlockButtonManager;

    partial void ReleaseJoystick()
    {
        if (joystick is null) return;
        joystick.ExitPress();
        joystick.direction = Vector2.Zero;
    }

    partial void ResetGymPlayer() => playerScript?.ResetPlayer();

    partial void RefreshResourcePanel() => uiResourcePanel?.RefreshUI();
}
