using Vantrip.Game.Runner.Finale;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;
using PlayerBody = Vantrip.Game.Runner.Player.Player;

namespace Vantrip.Game.Content.Finale;

/// <summary>
/// Ties the finales' pieces of the main screen (layouts "power_bar" and "twerk_battle", included by "main") to
/// what they work with beyond their own layout: the run-up bar praises through the girl's praise pop-up, and
/// the duel panel hides the running screen's caption, level bar, coins and weight gauge while it is open.
/// </summary>
public static class FinaleScreens
{
    public static void Attach(MainScene main, PlayerMovement girl)
    {
        ArgumentNullException.ThrowIfNull(main);
        ArgumentNullException.ThrowIfNull(girl);
        PowerBat? bat = girl.powerBat != null ? girl.powerBat.GetComponent<PowerBat>() : null;
        if (bat != null) bat.compliment = girl.GetComponent<PlayerBody>()?.compliment;

        TwerkBattle? panel = main.twerkBattle;
        if (panel == null) return;
        var others = new List<GameObject>();
        if (main.levelLabel != null) others.Add(main.levelLabel.gameObject);
        if (main.powerLine != null) others.Add(main.powerLine);
        Transform root = main.transform;
        for (int i = 0; i < root.childCount; i++)
        {
            GameObject child = root.GetChild(i).gameObject;
            if (child.name is "LevelBar" or "Coins") others.Add(child);
        }
        panel.others = others.ToArray();
    }
}
