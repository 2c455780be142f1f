using Vantrip.Game.Content.Screens;

namespace Vantrip.Game.Content.Scenes;

/// <summary>What the runner scene adds beside its main screen: in development builds, the level debug tools.</summary>
public static class MainScreenExtras
{
    /// <summary>Furnishes the runner scene being built.</summary>
    public static void Add()
    {
        if (Application.isDebugBuild) ScreenCatalog.Build("debug_tools");
    }
}
