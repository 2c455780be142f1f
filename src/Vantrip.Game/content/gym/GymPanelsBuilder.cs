/*
 * Builds simple gym interface objects in code under one parent transform and hands them over
 * through fields. Build puts the resource bar and the unlock buttons on the GameManagerIO and
 * gathers four pop-ups on a UIPopUpPanelsManager, while JoinFight is a separate call whose caller
 * keeps the returned component. The pop-ups share the Panel helper and end up hidden; the bar and
 * the unlock buttons are left active. Buttons are only stored on their components here, with no
 * click handler attached.
 */
using Vantrip.Engine.UI;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Gym.UI;

namespace Vantrip.Game.Content.Gym;

/// <summary>
/// The gym's interface pieces that stand in until the gym's panels are built: a resource bar (cash, hammers,
/// energy), the unlock buttons shown on an offered spot, the hire-porter pop-up, the pop-up manager holding it
/// and three plain upgrade notes, and the join-fight note. Placed under the gym's interface root.
/// </summary>
public static class GymPanelsBuilder
{
    public static void Build(Transform ui, GameManagerIO manager)
    {
        manager.uiResourcePanel = ResourceBar(ui);
        manager.uiUnlockButtonManager = UnlockButtons(ui);

        // The pop-ups are parented to ui and not to this object, so they are its siblings:
        // switching the manager object off would not hide them.
        var popUps = new GameObject("UIPopUpPanelsManager");
        popUps.transform.SetParent(ui, false);
        popUps.AddComponent<RectTransform>();
        UIPopUpPanelsManager panels = popUps.AddComponent<UIPopUpPanelsManager>();
        panels.popUpHirePorterPanel = HirePorter(ui);
        panels.upGradeRoomPanel = Note(ui, "UpGradeRoomPanel", "ROOM UPGRADES\nCOMING SOON");
        panels.upGradeHealthPanel = Note(ui, "UpGradeHealthPanel", "HEALTH UPGRADE\nCOMING SOON");
        panels.upGradeAttackPanel = Note(ui, "UpGradeAttackPanel", "ATTACK UPGRADE\nCOMING SOON");
    }

    /// <summary>The join-fight stand-in, hidden.</summary>
    public static UIPopUpJoinFight JoinFight(Transform ui) =>
        Note(ui, "UIPopUpJoinFight", "FIGHTS\nCOMING SOON").AddComponent<UIPopUpJoinFight>();

    private static UIResourcePanel ResourceBar(Transform ui)
    {
        RectTransform bar = UiFactory.CreateRect("UIResourcePanel", ui);
        UiFactory.Place(bar, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(1000f, 110f));
        UIResourcePanel panel = bar.gameObject.AddComponent<UIResourcePanel>();
        // Chips 300 wide at a spacing of 330 leave gaps of 30 and span -480 to 480, which fits the
        // bar's width of 1000.
        panel.cashText = Counter(bar.transform, "Cash", ResourcePaths.Common.Cash, -330f);
        panel.hammerText = Counter(bar.transform, "Hammer", ResourcePaths.Common.Hammer, 0f);
        panel.energyText = Counter(bar.transform, "Energy", ResourcePaths.Common.Energy, 330f);
        return panel;
    }

    private static Text Counter(Transform bar, string name, string icon, float x)
    {
        Image chip = UiFactory.CreateImage(name, bar, Resources.Load<Sprite>(ResourcePaths.Panels.Chip), new Vector2(x, 0f), new Vector2(300f, 96f));
        // Neither the chip nor its icon takes pointer hits, so the counter's pictures do not block
        // touches meant for what lies behind them.
        chip.raycastTarget = false;
        // Inside the 300-wide chip the icon covers x -144 to -66 and the text box -65 to 135, so a
        // wider icon would run into the number.
        Image picture = UiFactory.CreateImage("Icon", chip.transform, Resources.Load<Sprite>(icon), new Vector2(-105f, 0f), new Vector2(78f, 78f));
        picture.raycastTarget = false;
        return UiFactory.CreateText("Value", chip.transform, "0", 52, new Vector2(35f, 0f), new Vector2(200f, 90f));
    }

    private static UIUnlockButtonManager UnlockButtons(Transform ui)
    {
        RectTransform root = UiFactory.CreateRect("UIUnlockButtonManager", ui);
        UiFactory.Place(root, new Vector2(0.5f, 0f), new Vector2(0f, 520f), new Vector2(800f, 160f));
        // This button covers x -340 to 40 and the ad button starts at 80, which leaves 40 between
        // them.
        Button buy = UiFactory.CreateButton("BuyButton", root.transform, Resources.Load<Sprite>(ResourcePaths.Buttons.Green), "UNLOCK",
            new Vector2(-150f, 0f), new Vector2(380f, 140f), 54);
        Button ad = UiFactory.CreateButton("AdButton", root.transform, Resources.Load<Sprite>(ResourcePaths.Buttons.Purple), "FREE (AD)",
            new Vector2(250f, 0f), new Vector2(340f, 140f), 50);
        UIUnlockButtonManager manager = root.gameObject.AddComponent<UIUnlockButtonManager>();
        manager.buyButton = buy;
        manager.adButton = ad;
        return manager;
    }

    private static GameObject HirePorter(Transform ui)
    {
        GameObject panel = Panel(ui, "UIPopUpHirePorterPanel", "HIRE A HELPER\nFOR 10 MINUTES?");
        Button hire = UiFactory.CreateButton("HireButton", panel.transform, Resources.Load<Sprite>(ResourcePaths.Buttons.Purple), "HIRE (AD)",
            new Vector2(0f, -120f), new Vector2(400f, 130f), 52);
        UIPopUpHirePorterPanel popUp = panel.AddComponent<UIPopUpHirePorterPanel>();
        popUp.hireButton = hire;
        panel.SetActive(false);
        return panel;
    }

    private static GameObject Note(Transform ui, string name, string text)
    {
        GameObject panel = Panel(ui, name, text);
        // The panel is hidden after its text is made, so callers receive an inactive object;
        // JoinFight adds its component in that state.
        panel.SetActive(false);
        return panel;
    }

    private static GameObject Panel(Transform ui, string name, string text)
    {
        // Returned still active, so the caller must hide it. The text box covers y -40 to 160,
        // which leaves room below for the hire button, whose top edge is at -55.
        Image bg = UiFactory.CreateImage(name, ui, Resources.Load<Sprite>(ResourcePaths.Panels.Panel), new Vector2(0f, -250f), new Vector2(760f, 440f));
        UiFactory.CreateText("Text", bg.transform, text, 56, new Vector2(0f, 60f), new Vector2(700f, 200f));
        return bg.gameObject;
    }
}
