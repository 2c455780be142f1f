using System.Reflection;
using Vantrip.Engine.UI.Layout;
using Vantrip.Game.Runner.Menus;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Content.Menus;

/// <summary>
/// Hangs the runner menus' screens under the main screen: the finish page, the gift boxes and the shop over
/// everything else, and the start screen's own buttons (shop, upgrades, settings) under the start group. Each
/// screen is built hidden but for the start buttons.
/// </summary>
public static class MenuScreens
{
    private static readonly Lazy<ScreenTypes> Types = new(() => new ScreenTypes(typeof(MainScene).Assembly));

    /// <summary>Builds the four screens under <paramref name="main"/>, replacing any finish page and gift boxes it had.</summary>
    public static void Build(MainScene main)
    {
        ArgumentNullException.ThrowIfNull(main);
        GameObject? oldPage = main.finishPage != null ? main.finishPage.gameObject : null;
        GameObject? oldReward = main.bestReward;
        Transform root = main.transform;
        main.finishPage = BuildScreen(ResourcePaths.Menus.FinishPageScreen, root).GetComponent<FinishPage>();
        main.bestReward = BuildScreen(ResourcePaths.Menus.BestRewardScreen, root);
        Shop? shop = BuildScreen(ResourcePaths.Menus.ShopScreen, root).GetComponent<Shop>();
        if (main.startGroup != null)
        {
            StartMenu? menu = BuildScreen(ResourcePaths.Menus.StartMenuScreen, main.startGroup.transform).GetComponent<StartMenu>();
            if (menu != null) menu.shop = shop;
        }
        if (oldPage != null) EngineObject.DestroyImmediate(oldPage);
        if (oldReward != null) EngineObject.DestroyImmediate(oldReward);
    }

    /// <summary>Builds the layout file <paramref name="screen"/> under <paramref name="parent"/>.</summary>
    public static GameObject BuildScreen(string screen, Transform parent)
    {
        ScreenLayout layout = Layout(screen) ?? throw new ScreenLayoutException($"there is no screen '{screen}'");
        return new ScreenBuilder(Types.Value, Layout).Build(layout, parent);
    }

    /// <summary>The layout file of <paramref name="screen"/> built into the game, or null.</summary>
    public static ScreenLayout? Layout(string screen)
    {
        using Stream? stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Vantrip.Game.content.screens." + screen + ".json");
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return ScreenLayoutReader.Read(screen, reader.ReadToEnd());
    }
}
