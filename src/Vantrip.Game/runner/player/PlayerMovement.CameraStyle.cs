namespace Vantrip.Game.Runner.Player;

public sealed partial class PlayerMovement
{
    /// <summary>Which of the girl's virtual cameras films her.</summary>
    public enum CameraStyle
    {
        None = -1,
        Main = 0,
        Finish = 1,
        Enemy = 2,
    }
}
