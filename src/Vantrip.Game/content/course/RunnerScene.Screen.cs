using Vantrip.Engine.UI;
using Vantrip.Game.Content.Screens;
using Vantrip.Game.Runner.Course;
using Vantrip.Game.Runner.Finale;
using Vantrip.Game.Runner.Menus;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Content.Course;

public static partial class RunnerScene
{
    /// <summary>
    /// The main screen (layout "main"): start group, level caption and bar, coins, weight gauge, pop-ups and
    /// pages; then the girl is handed the pieces of it that she drives.
    /// </summary>
    private static MainScene BuildScreen(PlayerMovement girl)
    {
        GameObject screen = ScreenCatalog.Build("main");
        MainScene main = screen.GetComponent<MainScene>()!;
        girl.startGroup = main.startGroup;
        girl.balanceBar = screen.GetComponentInChildren<BalanceBar>(true)?.gameObject;
        girl.powerBat = screen.GetComponentInChildren<PowerBat>(true)?.gameObject;
        if (girl.GetComponent<Runner.Player.Player>() is { } body)
            body.compliment = screen.GetComponentInChildren<Compliment>(true);
        return main;
    }
}
