/*
 * Builds the parts of the runner's screen that lie over the run: the lean gauge, the power bar,
 * the praise text and the two full-screen end pages. Each builder makes its objects under the
 * given root and wires its component to them. All but the praise text are handed back hidden, so
 * whoever shows one must activate it. The end pages share Panel for the framed box and PageButton
 * for its button, and a click goes straight to a method of the page's own component. BuildScreen
 * looks up the gauge, bar and praise with inactive children included, which the hidden ones need.
 */
using Vantrip.Engine.UI;
using Vantrip.Game.Content;
using Vantrip.Game.Runner.Course;
using Vantrip.Game.Runner.Finale;
using Vantrip.Game.Runner.Menus;

namespace Vantrip.Game.Content.Course;

public static partial class RunnerScene
{
    private static readonly Color Dim = new(0.08f, 0.06f, 0.2f, 0.6f);

    /// <summary>
    /// The arrow given to the bar is the pivot, not the picture. The needle is 230 tall and centred
    /// 110 above the pivot, so its foot lies about 5 below it, and turning the pivot swings the
    /// needle around its foot.
    /// </summary>
    private static BalanceBar LeanGauge(Transform root)
    {
        Image frame = UiFactory.CreateImage("BalanceBar", root, Pic(ResourcePaths.Fight.Gauge_Frame), new Vector2(0f, 200f), new Vector2(560f, 300f));
        // Neither the frame nor the needle takes pointer hits, so touches on the gauge reach what
        // lies beneath.
        frame.raycastTarget = false;
        BalanceBar bar = frame.gameObject.AddComponent<BalanceBar>();
        RectTransform pivot = UiFactory.CreateRect("ArrowPivot", frame.transform, new Vector2(0f, -120f), new Vector2(10f, 10f));
        Image needle = UiFactory.CreateImage("Arrow", pivot.transform, Pic(ResourcePaths.Fight.Needle), new Vector2(0f, 110f), new Vector2(44f, 230f));
        needle.raycastTarget = false;
        bar.arrow = pivot.transform;
        UiFactory.CreateText("Caption", frame.transform, "BALANCE!", 54, new Vector2(0f, -200f), new Vector2(600f, 80f));
        frame.gameObject.SetActive(false);
        return bar;
    }

    private static GameObject PowerBar(Transform root)
    {
        GameObject bar = CourseParts.Child("PowerBat", root, Vector3.Zero);
        bar.AddComponent<RectTransform>();
        bar.AddComponent<PowerBat>();
        bar.SetActive(false);
        return bar;
    }

    private static Compliment Praise(Transform root)
    {
        // The text starts empty, so nothing can be read until praise is written into it.
        Text text = UiFactory.CreateText("Compliment", root, "", 120, new Vector2(0f, 380f), new Vector2(1000f, 190f), new Color(1f, 0.86f, 0.25f));
        text.outlineColor = new Color(0.75f, 0.2f, 0.45f);
        text.outlineWidth = 10f;
        Compliment praise = text.gameObject.AddComponent<Compliment>();
        praise.txt = text;
        // Left shown: the pop-up makes its tweens when it wakes with the screen, then hides itself.
        return praise;
    }

    private static FinishPage FinishPage(Transform root)
    {
        Image cover = UiFactory.CreateImage("FinishPage", root, null, Vector2.Zero, Vector2.Zero, Dim);
        // The cover is made with zero size and gets its real size from this stretch over its
        // parent.
        cover.rectTransform.Stretch();
        // The component must exist before the panels, because their buttons bind to its methods.
        FinishPage page = cover.gameObject.AddComponent<FinishPage>();

        RectTransform win = Panel(cover.transform, "WinPanel", "LEVEL COMPLETE!", ResourcePaths.Panels.Header_Orange);
        UiFactory.CreateImage("Coin", win.transform, Pic(ResourcePaths.Common.Coin), new Vector2(-110f, 40f), new Vector2(130f, 130f));
        // The coin labels are kept in fields of the page so that their starting text can be
        // replaced.
        page.winCoin = UiFactory.CreateText("WinCoin", win.transform, "+50", 96, new Vector2(70f, 40f), new Vector2(320f, 130f));
        PageButton(win.transform, "NextButton", ResourcePaths.Buttons.Green, "NEXT", page.NextLevelButton);
        page.winPanel = win.gameObject;

        RectTransform lose = Panel(cover.transform, "LosePanel", "OOPS!", ResourcePaths.Panels.Header_Purple);
        UiFactory.CreateText("Sub", lose.transform, "SO CLOSE! GIVE IT\nANOTHER GO", 58, new Vector2(0f, 40f), new Vector2(760f, 200f));
        PageButton(lose.transform, "TryButton", ResourcePaths.Buttons.Orange, "TRY AGAIN", page.TryAganinButton);
        page.losePanel = lose.gameObject;

        RectTransform boss = Panel(cover.transform, "BossDefeatedPanel", "BOSS DEFEATED!", ResourcePaths.Panels.Header_Blue);
        UiFactory.CreateImage("Hammer", boss.transform, Pic(ResourcePaths.Common.Hammer), new Vector2(-110f, 40f), new Vector2(130f, 130f));
        page.bossCoin = UiFactory.CreateText("BossCoin", boss.transform, "6", 96, new Vector2(70f, 40f), new Vector2(320f, 130f));
        // The boss panel's button calls a different method from the win panel's, though both read
        // NEXT.
        PageButton(boss.transform, "NextButton", ResourcePaths.Buttons.Green, "NEXT", page.NextLevelButtonFromBoss);
        page.bossDefeatedPanel = boss.gameObject;

        // This one is not made by Panel, so it has to be hidden by hand.
        page.newSkinPanel = UiFactory.CreateRect("NewSkinPanel", cover.transform).gameObject;
        page.newSkinPanel.SetActive(false);
        // The cover and its panels are hidden separately: showing a result takes both the cover
        // and one panel.
        cover.gameObject.SetActive(false);
        return page;
    }

    private static GameObject BestReward(Transform root)
    {
        Image cover = UiFactory.CreateImage("BestReward", root, null, Vector2.Zero, Vector2.Zero, Dim);
        cover.rectTransform.Stretch();
        BestReward reward = cover.gameObject.AddComponent<BestReward>();
        RectTransform panel = Panel(cover.transform, "RewardPanel", "AMAZING RUN!", ResourcePaths.Panels.Header_Blue);
        UiFactory.CreateImage("Gift", panel.transform, Pic(ResourcePaths.Common.Gift), new Vector2(0f, 50f), new Vector2(220f, 220f));
        PageButton(panel.transform, "NextButton", ResourcePaths.Buttons.Green, "NEXT", reward.NextLevelButton);
        // Panel returns its box hidden. This page has only one, so it is turned on here and
        // activating the cover is enough to show it.
        panel.gameObject.SetActive(true);
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }

    /// <summary>
    /// Makes a titled box and returns it hidden, for the caller to fill. The header is centred at
    /// 330 and 170 tall, so it reaches 415, which is 35 above the box's top edge at 380.
    /// </summary>
    private static RectTransform Panel(Transform parent, string name, string title, string header)
    {
        Image panel = UiFactory.CreateImage(name, parent, Pic(ResourcePaths.Panels.Panel), new Vector2(0f, 60f), new Vector2(880f, 760f));
        Image band = UiFactory.CreateImage("Header", panel.transform, Pic(header), new Vector2(0f, 330f), new Vector2(820f, 170f));
        UiFactory.CreateText("Title", band.transform, title, 78, Vector2.Zero, new Vector2(800f, 140f));
        panel.gameObject.SetActive(false);
        return panel.rectTransform;
    }

    /// <summary>
    /// The button sits at the same place in every panel: centred at -240 and 170 tall, it ends at
    /// -325, inside the box's bottom edge at -380.
    /// </summary>
    private static void PageButton(Transform parent, string name, string sprite, string label, Action onClick)
    {
        Button b = UiFactory.CreateButton(name, parent, Pic(sprite), label, new Vector2(0f, -240f), new Vector2(560f, 170f), 68);
        b.onClick.AddListener(onClick);
    }
}
