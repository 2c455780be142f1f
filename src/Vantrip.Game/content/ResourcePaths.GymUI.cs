namespace Vantrip.Game.Content;

public static partial class ResourcePaths
{
    /// <summary>Pictures of the gym's joystick and camera rig family.</summary>
    public static class GymUI
    {
        public const string JoystickBase = "UI/gym/Joystick_Base";
        public const string JoystickKnob = "UI/gym/Joystick_Knob";
    }
}
