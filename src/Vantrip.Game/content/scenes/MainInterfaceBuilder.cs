using Vantrip.Game.Shell;

namespace Vantrip.Game.Content.Scenes;

/// <summary>The runner scene's interface root: the object that carries <see cref="MainScene"/>.</summary>
public static class MainInterfaceBuilder
{
    public static GameObject Build()
    {
        var ui = new GameObject("MainUI");
        ui.AddComponent<MainScene>();
        return ui;
    }
}
