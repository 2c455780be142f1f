/*
 * Builds two overlay canvases that AdsBoot creates once per game, and leaves showing them to other
 * code. The debug canvas starts with an opening button and a hidden readout; its large body is
 * built later through a callback stored on the panel. The countdown is built whole but left
 * hidden. Rows of the debug body share one running y, measured down from the top edge, while its
 * buttons sit on a grid measured up from the bottom.
 */
using Vantrip.Engine.UI;
using Vantrip.Game.Content;
using Vantrip.Game.Services;

namespace Vantrip.Game.Ads;

/// <summary>Builds the ad layer's drawn objects: the debug panel with its frame-rate readout and the countdown overlay.</summary>
internal static class AdsObjects
{
    /// <summary>Below the ad network's own canvas, above the game's.</summary>
    public const int DebugSortingOrder = 29000;
    /// <summary>
    /// Lower than DebugSortingOrder, so the debug panel draws over a countdown.
    /// </summary>
    public const int CountDownSortingOrder = 28000;

    /// <summary>The pictures of what is built at boot: the debug panel's opening button and the countdown's.</summary>
    public static IReadOnlyList<string> Pictures { get; } = [ResourcePaths.Buttons.Round_Blue, ResourcePaths.Common.Circle, ResourcePaths.Common.Ring];

    /// <summary>
    /// As a picture's tint, white leaves its colours unchanged. On the panel, Ink is for the title
    /// and values, Soft for captions and column heads.
    /// </summary>
    private static readonly Color White = new(1f, 1f, 1f, 1f);
    private static readonly Color Ink = new(0.2f, 0.17f, 0.35f, 1f);
    private static readonly Color Soft = new(0.45f, 0.42f, 0.6f, 1f);

    /// <summary>
    /// Makes only what must exist from the start and returns the panel, with BuildPanelBody
    /// attached for its first opening.
    /// </summary>
    public static DebugManager CreateDebugPanel(GameRuntime runtime)
    {
        GameObject root = UiParts.OverlayCanvas("DebugManager", DebugSortingOrder);
        // Switched off while it is put together, so Awake on the panel or its children cannot run
        // before the fields below are set.
        root.SetActive(false);
        DebugManager panel = root.AddComponent<DebugManager>();
        Transform t = root.transform;

        // Anchored to the top-left corner: 95 units right of it and 260 below, since y points up.
        RectTransform open = UiParts.Box(t, "DebugButton", new Vector2(0f, 1f), new Vector2(95f, -260f), new Vector2(130f, 130f));
        UiParts.Button(open, ResourcePaths.Buttons.Round_Blue, White, "DBG", 34, panel.onClickDebugPanel);
        panel.button = open.gameObject;

        RectTransform fps = UiParts.Box(t, "FPS", new Vector2(1f, 1f), new Vector2(-170f, -240f), new Vector2(300f, 70f));
        FPS readout = fps.gameObject.AddComponent<FPS>();
        readout.fpsText = UiParts.Label(fps, "FPS:", 40, White, TextAnchor.MiddleRight);
        fps.gameObject.SetActive(false);
        panel.fps = fps.gameObject;
        // Only the method is stored here. It takes the panel as its argument, so it needs nothing
        // from this call.
        panel.buildPanel = BuildPanelBody;

        // Must stay last: activation starts the components, which by now have their references.
        root.SetActive(true);
        return panel;
    }

    /// <summary>
    /// The panel itself, built inactive the first time it is opened: a closed panel costs the start-up nothing.
    /// </summary>
    private static void BuildPanelBody(DebugManager panel)
    {
        Transform t = panel.transform;
        RectTransform body = UiParts.Box(t, "DebugPanel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(960f, 1480f));
        UiParts.Image(body, White, ResourcePaths.Panels.Panel, raycast: true);
        UiParts.Label(UiParts.Box(body, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(860f, 90f)), "Ads debug", 60, Ink);

        // Distance from the body's top edge. Row draws at y and then lowers it, so the six rows
        // sit at -180, -254 and so on to -550, leaving y at -624.
        float y = -180f;
        panel.Inter_time = Row(body, "Interstitial clock", ref y);
        panel.Afk_time = Row(body, "Idle clock", ref y);
        panel.F_time = Row(body, "Forced clock", ref y);
        panel.Banner_time = Row(body, "Banner clock", ref y);
        panel.Banner_hist = Row(body, "Banner history", ref y);
        panel.AdsProvider = Row(body, "Provider", ref y);

        // A gap before the table: its heads land at -644 and the three setting rows at -714, -784
        // and -854.
        y -= 20f;
        Cell(body, "Setting", 0, y, Soft);
        Cell(body, "A/B", 1, y, Soft);
        Cell(body, "Remote", 2, y, Soft);
        Cell(body, "Default", 3, y, Soft);
        (panel.afkab, panel.afkremote, panel.afkdefault) = SourceRow(body, "Idle", ref y);
        (panel.fab, panel.fremote, panel.fdefault) = SourceRow(body, "Forced", ref y);
        (panel.interab, panel.interremote, panel.interdefault) = SourceRow(body, "Inter", ref y);

        // SourceRow leaves y on the last row drawn, so this step clears that row too and puts the
        // reward line at -964.
        y -= 110f;
        panel.reward = UiParts.Label(UiParts.Box(body, "Reward", new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(860f, 80f)),
            "Test reward", 48, White);

        // The last two numbers are column and row. Row 0 is the bottom one, so row 1 appears above
        // it.
        Button(body, "ShowReward", "Reward ad", ResourcePaths.Buttons.Green, 0, 1, panel.showReward);
        Button(body, "ForceTest", "Forced ads", ResourcePaths.Buttons.Orange, 1, 1, panel.test);
        Button(body, "Fps", "FPS", ResourcePaths.Buttons.Blue, 0, 0, panel.onClickFps);
        Button(body, "Close", "Close", ResourcePaths.Buttons.Red, 1, 0, panel.onClickDebugPanel);
        Button(body, "AddGold", "Gold", ResourcePaths.Buttons.Yellow, 2, 1, panel.addGold);
        Button(body, "SkipLevel", "Skip", ResourcePaths.Buttons.Purple, 2, 0, panel.skipLevel);
        // Left hidden after building; whoever opens the panel has to activate debugPanel.
        body.gameObject.SetActive(false);
        panel.debugPanel = body.gameObject;
    }

    /// <summary>
    /// The forced interstitial's countdown: the active root "CountDown" holds the inactive overlay "CountDown",
    /// whose first child is the filling ring and whose second child holds the caption and the seconds.
    /// </summary>
    public static void CreateCountDown(GameRuntime runtime)
    {
        GameObject root = UiParts.OverlayCanvas(CountDownOverlay.Name, CountDownSortingOrder);
        // No reference to the overlay is returned or stored, so other code has to reach it by name
        // and child order.
        RectTransform overlay = UiParts.Box(root.transform, CountDownOverlay.Name, new Vector2(0.5f, 1f), new Vector2(0f, -420f),
            new Vector2(420f, 420f));
        Image back = UiParts.Image(overlay, new Color(0.12f, 0.1f, 0.25f, 0.75f), ResourcePaths.Common.Circle);
        back.type = ImageType.Simple;

        // Create Ring before Info: creation order gives them child positions 0 and 1, and also
        // draws the text over the ring.
        RectTransform ring = UiParts.Fill(overlay.transform, "Ring");
        Image fill = UiParts.Image(ring, new Color(1f, 0.8f, 0.15f, 1f), ResourcePaths.Common.Ring);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        // Starts empty; with a radial fill, 0.25 would show a quarter of the ring.
        fill.fillAmount = 0f;

        RectTransform info = UiParts.Fill(overlay.transform, "Info");
        UiParts.Label(UiParts.Box(info, "Caption", new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(380f, 70f)), "Ad in", 46, White);
        UiParts.Label(UiParts.Box(info, "Seconds", new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), new Vector2(380f, 180f)), "5", 150, White);
        overlay.gameObject.SetActive(false);
    }

    /// <summary>
    /// Adds a caption on the left and a value on the right, returning the value's text for later
    /// updates. The step of 74 is the 64 height plus a gap of 10.
    /// </summary>
    private static Text Row(RectTransform body, string caption, ref float y)
    {
        UiParts.Label(UiParts.Box(body, caption, new Vector2(0f, 1f), new Vector2(260f, y), new Vector2(440f, 64f)),
            caption, 38, Soft, TextAnchor.MiddleLeft);
        Text value = UiParts.Label(UiParts.Box(body, caption + " value", new Vector2(1f, 1f), new Vector2(-250f, y), new Vector2(420f, 64f)),
            "-", 40, Ink, TextAnchor.MiddleRight);
        y -= 74f;
        return value;
    }

    /// <summary>One setting's row of the source table, below the last: its A/B, remote and default cells.</summary>
    private static (Text ab, Text remote, Text def) SourceRow(RectTransform body, string setting, ref float y)
    {
        // Steps down before drawing, unlike Row, because y still points at the heads or the
        // previous setting.
        y -= 70f;
        Cell(body, setting, 0, y, Ink);
        // The order matches the column heads, and callers unpack the tuple by position, so change
        // both together.
        return (Cell(body, "-", 1, y, Ink), Cell(body, "-", 2, y, Ink), Cell(body, "-", 3, y, Ink));
    }

    /// <summary>
    /// Columns start from x 140, 365, 590 and 815; a width of 220 leaves 5 between neighbours. The
    /// cells share one name, so keep the returned text to reach one.
    /// </summary>
    private static Text Cell(RectTransform body, string text, int column, float y, Color color) =>
        UiParts.Label(UiParts.Box(body, "Cell", new Vector2(0f, 1f), new Vector2(140f + column * 225f, y), new Vector2(220f, 60f)),
            text, 36, color);

    /// <summary>
    /// Columns fall at x 170, 480 and 790 and rows at y 110 and 260, from the bottom-left corner.
    /// The 280 by 120 size leaves 30 between buttons both ways.
    /// </summary>
    private static void Button(RectTransform body, string name, string label, string picture, int column, int row, Action onClick)
    {
        RectTransform rt = UiParts.Box(body, name, new Vector2(0f, 0f), new Vector2(170f + column * 310f, 110f + row * 150f),
            new Vector2(280f, 120f));
        UiParts.Button(rt, picture, White, label, 40, onClick);
    }
}
