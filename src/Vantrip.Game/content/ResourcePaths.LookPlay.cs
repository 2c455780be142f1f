namespace Vantrip.Game.Content;

public static partial class ResourcePaths
{
    /// <summary>Pictures of the runner's main screen drawn for its look: the gym button's icon.</summary>
    public static class MainLook
    {
        public const string Gym_Icon = "UI/main/Gym_Icon";
    }
}
