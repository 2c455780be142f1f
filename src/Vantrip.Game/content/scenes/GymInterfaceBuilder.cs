using Vantrip.Game.Content.Screens;

namespace Vantrip.Game.Content.Scenes;

/// <summary>The gym scene's interface: the canvas with the HUD and pop-ups and, beside them, the fight screen.</summary>
public static class GymInterfaceBuilder
{
    public static GameObject Build() => ScreenCatalog.Build("gym_interface");
}
