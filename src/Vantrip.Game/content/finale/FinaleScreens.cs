using System.Collections.Immutable;
using Vantrip.Engine.UI;
using Vantrip.Game.Content.Pictures;
using Vantrip.Game.Runner.Finale;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;
using PlayerBody = Vantrip.Game.Runner.Player.Player;

namespace Vantrip.Game.Content.Finale;

/// <summary>
/// The finales' pieces of the main screen: the power gauge the girl shows on the run-up and the duel panel.
/// They are filled into the objects the main screen keeps for them (the girl's <c>powerBat</c> and the
/// screen's <c>twerkBattle</c>), which the main screen's own builder makes empty.
/// </summary>
public static class FinaleScreens
{
    /// <summary>Segments of the gauge: 1 … 7 … 1.</summary>
    public const int Segments = 13;

    /// <summary>Needle degrees per second of swing at the gauge's authored speed (0.5 × speed).</summary>
    public const float GaugeSpeed = 75f;

    private static readonly ImmutableArray<Color> s_powerColours =
    [
        Color.FromHex("#FF4B4B"), Color.FromHex("#FF7A3D"), Color.FromHex("#FFA833"), Color.FromHex("#FFD233"),
        Color.FromHex("#D8EC3A"), Color.FromHex("#9BE344"), Color.FromHex("#4FD65A"),
    ];

    private static readonly Color s_gold = Color.FromHex("#FFD54A");
    private static readonly Color s_rose = Color.FromHex("#FF5C8A");

    private static Sprite? Pic(string path) => Resources.Load<Sprite>(path);

    /// <summary>Fills the main screen's finale pieces: the girl's gauge and the duel panel (with its own gauge).</summary>
    public static void Attach(MainScene main, PlayerMovement girl)
    {
        ArgumentNullException.ThrowIfNull(main);
        ArgumentNullException.ThrowIfNull(girl);
        PlayerBody? body = girl.GetComponent<PlayerBody>();
        if (girl.powerBat != null)
        {
            PowerBat? bat = girl.powerBat.GetComponent<PowerBat>() ?? girl.powerBat.AddComponent<PowerBat>();
            Gauge(bat, "TAP TO STOP!", new Vector2(0f, -430f));
            bat.compliment = body?.compliment;
        }
        if (main.twerkBattle != null) DuelPanel(main.twerkBattle, main);
    }

    /// <summary>A gauge under <paramref name="bat"/>'s object: arch, thirteen segments, needle, label and hint.</summary>
    public static void Gauge(PowerBat bat, string hint, Vector2 at)
    {
        RectTransform rt = bat.GetComponent<RectTransform>() ?? bat.gameObject.AddComponent<RectTransform>();
        UiFactory.Place(rt, new Vector2(0.5f, 0.5f), at, new Vector2(640f, 640f));
        Transform t = bat.transform;
        UiFactory.CreateImage("Glow", t, Pic("UI/common/Glow"), new Vector2(0f, 60f), new Vector2(760f, 560f), new Color(1f, 0.85f, 0.4f, 0.45f)).raycastTarget = false;
        UiFactory.CreateImage("Frame", t, Pic("UI/fight/Gauge_Frame"), Vector2.Zero, new Vector2(640f, 640f)).raycastTarget = false;
        var images = new Image[Segments];
        for (int i = 0; i < Segments; i++)
        {
            int p = i < 7 ? i + 1 : 7 - (i + 1) % 7;
            Image seg = UiFactory.CreateImage("Segment_" + i, t, Pic("UI/fight/Gauge_Segment"), Vector2.Zero, new Vector2(640f, 640f), s_powerColours[p - 1]);
            // Segment i lies under the needle from 32.7° − 6i to 38.7° − 6i.
            seg.transform.localRotation = QuaternionEx.Euler(0f, 0f, 35.7f - 6f * i);
            seg.raycastTarget = false;
            images[i] = seg;
        }
        RectTransform pivot = UiFactory.CreateRect("ArrowPivot", t, Vector2.Zero, new Vector2(10f, 10f));
        Image needle = UiFactory.CreateImage("Arrow", pivot.transform, Pic("UI/fight/Needle"), Vector2.Zero, new Vector2(64f, 290f));
        needle.rectTransform.pivot = new Vector2(0.5f, 0.11f);
        needle.raycastTarget = false;
        Text label = UiFactory.CreateText("PowerText", t, "x7", 120, new Vector2(0f, -95f), new Vector2(520f, 150f), s_gold);
        label.outlineColor = new Color(0.45f, 0.1f, 0.3f);
        label.outlineWidth = 12f;
        UiFactory.CreateText("Hint", t, hint, 54, new Vector2(0f, -190f), new Vector2(760f, 80f));

        bat.arrow = pivot;
        bat.powerText = label;
        bat.images = images;
        bat.flash = Resources.Load<UiMaterial>(PictureCatalog.FlashMaterialPath);
        bat.angleSpeed = 2f * GaugeSpeed;
    }

    private static void DuelPanel(TwerkBattle panel, MainScene main)
    {
        GameObject go = panel.gameObject;
        RectTransform rt = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
        rt.Stretch();
        Transform t = go.transform;

        RectTransform top = UiFactory.CreateRect("TopBand", t);
        UiFactory.Place(top, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(1040f, 430f));
        Text level = UiFactory.CreateText("LevelCaption", top.transform, "BOSS LEVEL", 46, new Vector2(0f, 170f), new Vector2(500f, 64f), s_gold);
        level.outlineWidth = 6f;
        panel.levelText = UiFactory.CreateText("LevelText", top.transform, "3", 78, new Vector2(0f, 105f), new Vector2(300f, 90f));
        Text vs = UiFactory.CreateText("VS", top.transform, "VS", 130, new Vector2(0f, -40f), new Vector2(260f, 160f), s_rose);
        vs.outlineWidth = 14f;
        vs.outlineColor = Color.white;

        Side(top.transform, -330f, s_gold, out panel.playerHead, out panel.playerName, out panel.p_hpBar, out panel.p_hp, Color.FromHex("#4FD65A"));
        Side(top.transform, 330f, s_rose, out panel.enemyHead, out panel.enemyName, out panel.e_hpBar, out panel.e_hp, Color.FromHex("#FF4B4B"));
        if (panel.playerName != null) panel.playerName.text = "YOU";

        var barObject = new GameObject("FightBat");
        barObject.AddComponent<RectTransform>();
        barObject.transform.SetParent(t, false);
        PowerBat bat = barObject.AddComponent<PowerBat>();
        Gauge(bat, "TAP TO BUMP!", new Vector2(0f, -600f));
        barObject.SetActive(false);
        panel.fight = bat;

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

    // One girl's corner: a framed portrait, her name under it and her hit points as a bar with the number.
    private static void Side(Transform top, float x, Color frame, out Image? head, out Text? name, out Image? bar, out Text? hp, Color fill)
    {
        Image card = UiFactory.CreateImage("Card", top, Pic("UI/common/RoundRect"), new Vector2(x, 40f), new Vector2(250f, 250f), frame);
        card.raycastTarget = false;
        head = UiFactory.CreateImage("Head", card.transform, Pic("UI/common/Avatar"), Vector2.Zero, new Vector2(224f, 224f));
        head.preserveAspect = true;
        head.raycastTarget = false;
        name = UiFactory.CreateText("Name", top, "", 46, new Vector2(x, -120f), new Vector2(360f, 64f));
        Image back = UiFactory.CreateImage("HpBack", top, Pic("UI/common/Bar_Back"), new Vector2(x, -185f), new Vector2(380f, 58f));
        back.raycastTarget = false;
        bar = UiFactory.CreateImage("HpBar", back.transform, Pic("UI/common/Bar_Fill"), Vector2.Zero, new Vector2(366f, 44f), fill);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillOrigin = 0;
        bar.raycastTarget = false;
        UiFactory.CreateImage("Heart", back.transform, Pic("UI/common/Heart"), new Vector2(-190f, 0f), new Vector2(80f, 80f)).raycastTarget = false;
        hp = UiFactory.CreateText("Hp", back.transform, "0", 42, Vector2.Zero, new Vector2(300f, 56f));
    }
}
