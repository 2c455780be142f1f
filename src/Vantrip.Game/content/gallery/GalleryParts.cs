/*
 * Fills a showroom board with sample widgets, one public method for each section, all at fixed
 * coordinates and with made-up values. Each method takes the board and the resource registry,
 * loads its pictures through S, creates widgets with UiFactory and mostly places them through At;
 * parts inside a widget are placed relative to that widget instead. The sections share no state,
 * but their coordinates are chosen to fit around each other, so moving one means checking its
 * neighbours. Within a section the pieces are created from back to front.
 */
using Vantrip.Engine.UI;
using Vantrip.Game.Content;
using Vantrip.Game.Content.Pictures;
using Vantrip.Game.Content.Skins;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Content.Gallery;

/// <summary>
/// The sections of the interface showroom. Everything is placed by its centre, measured from the top middle
/// of the board in canvas units (x right, y down the board).
/// </summary>
internal static class GalleryParts
{
    /// <summary>
    /// The result may be null, and callers pass it on unchecked as the widget's picture.
    /// </summary>
    private static Sprite? S(ResourceRegistry res, string path) => res.Load<Sprite>(path);

    /// <summary>Anchors at the board's top middle and puts the centre at (x, y below the top).</summary>
    private static T At<T>(T c, float x, float y) where T : Component
    {
        RectTransform rt = c.GetComponent<RectTransform>()!;
        // The size is read before the anchors change and written back after, so the widget keeps
        // the size its factory gave it. With both anchors on one point, sizeDelta is the full
        // size.
        Vector2 size = rt.sizeDelta;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1f);
        rt.sizeDelta = size;
        // The y is negated because board coordinates count downwards: y = 62 becomes -62 below the
        // top anchor. It is the pivot that lands here, so the point is the centre only for a
        // widget with a middle pivot.
        rt.anchoredPosition = new Vector2(x, -y);
        return c;
    }

    public static void Counters(Transform board, ResourceRegistry res)
    {
        Counter(board, res, ResourcePaths.Common.Coin, "1,250", -380f);
        Counter(board, res, ResourcePaths.Common.Hammer, "36", -125f);
        Counter(board, res, ResourcePaths.Common.Cash, "12K", 130f);
        // An empty value makes Counter leave out the number, which frees the chip for the energy
        // bar added below.
        Image chip = Counter(board, res, ResourcePaths.Common.Energy, "", 385f);
        UiFactory.CreateImage("Energy Groove", chip.transform, S(res, ResourcePaths.Common.Bar_Back), new Vector2(22f, 0f), new Vector2(156f, 44f));
        Image bar = UiFactory.CreateImage("Energy Bar", chip.transform, S(res, ResourcePaths.Common.Bar_Fill), new Vector2(22f, 0f),
            new Vector2(148f, 36f), Color.FromHex("#FFD21A"));
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        // Matches the text 32/50 = 0.64; the two are set separately and have to be changed
        // together.
        bar.fillAmount = 0.64f;
        UiFactory.CreateText("Energy Text", chip.transform, "32/50", 30, new Vector2(22f, 0f), new Vector2(150f, 40f));
    }

    private static Image Counter(Transform board, ResourceRegistry res, string icon, string value, float x)
    {
        // The icon sticks out on the left, so the chip moves 20 to the right to keep the pair
        // roughly centred on x: it reaches from x - 118 to x + 125.
        Image chip = At(UiFactory.CreateImage("Chip", board, S(res, ResourcePaths.Panels.Chip), Vector2.Zero, new Vector2(210f, 76f)), x + 20f, 62f);
        UiFactory.CreateImage("Icon", chip.transform, S(res, icon), new Vector2(-92f, 2f), new Vector2(92f, 92f)).preserveAspect = true;
        if (value.Length > 0) UiFactory.CreateText("Value", chip.transform, value, 40, new Vector2(24f, 0f), new Vector2(150f, 60f));
        return chip;
    }

    public static void LevelBar(Transform board, ResourceRegistry res)
    {
        At(UiFactory.CreateText("Level", board, "LEVEL 7", 60, Vector2.Zero, new Vector2(600f, 76f)), 0f, 152f);
        At(UiFactory.CreateImage("Track", board, S(res, ResourcePaths.Common.Bar_Back), Vector2.Zero, new Vector2(760f, 26f)), 0f, 262f).raycastTarget = false;
        for (int i = 0; i < 5; i++)
        {
            int level = 6 + i;
            // Each third level is a boss and level 7 is the current one. The row therefore shows 6
            // as a reached boss, 7 as reached, 8 and 10 as not reached, and 9 as a boss still
            // ahead.
            bool boss = level % 3 == 0, reached = level <= 7;
            string path = boss ? (reached ? ResourcePaths.Main.Ass_Fight_On : ResourcePaths.Main.Ass_Fight_Off) : (reached ? ResourcePaths.Main.Progress_On : ResourcePaths.Main.Progress_Off);
            float size = boss ? 150f : 108f;
            // Five icons 180 apart run from -360 to 360 along the 760 wide track. Boss icons are
            // larger and sit 10 higher than the track's centre line.
            Image icon = At(UiFactory.CreateImage("Level " + level, board, S(res, path), Vector2.Zero, new Vector2(size, size)),
                -360f + i * 180f, boss ? 252f : 262f);
            icon.preserveAspect = true;
            // The current level is enlarged through its scale, so the number created under it
            // grows too.
            if (level == 7) icon.transform.localScale = new Vector3(1.1f, 1.1f, 1f);
            UiFactory.CreateText("Number", icon.transform, level.ToString("00"), 40, new Vector2(0f, boss ? -12f : 3f), new Vector2(100f, 60f));
        }
    }

    public static void Buttons(Transform board, ResourceRegistry res)
    {
        (string Path, string Label)[] kinds =
        [
            (ResourcePaths.Buttons.Green, "NEXT"), (ResourcePaths.Buttons.Yellow, "GET +30"), (ResourcePaths.Buttons.Blue, "PLAY"),
            (ResourcePaths.Buttons.Red, "RETRY"), (ResourcePaths.Buttons.Purple, "SHOP"),
        ];
        for (int i = 0; i < kinds.Length; i++)
        {
            // Buttons 196 wide on a step of 208 leave gaps of 12, and the five are centred on the
            // board from -416 to 416.
            Button b = At(UiFactory.CreateButton(kinds[i].Label, board, S(res, kinds[i].Path), kinds[i].Label, Vector2.Zero,
                new Vector2(196f, 124f), 40), -416f + i * 208f, 412f);
            b.transition = SelectionTransition.SpriteSwap;
            // The pressed picture is found by name: each button path used here needs a partner
            // ending in "_Pressed".
            b.spriteState = new SpriteState(S(res, kinds[i].Path + "_Pressed"), null);
            // Only the "GET +30" button carries the video badge; the index is tied to the order of
            // kinds.
            if (i == 1) UiFactory.CreateImage("Ad", b.transform, S(res, ResourcePaths.Common.Video), new Vector2(-78f, 44f), new Vector2(64f, 56f));
        }
        // The same button greyed out by the shared grey material, as unaffordable upgrades look.
        Button grey = At(UiFactory.CreateButton("Locked", board, S(res, ResourcePaths.Buttons.Green), "LEVEL 2", Vector2.Zero, new Vector2(300f, 124f), 40), -330f, 556f);
        // The grey look comes from the material alone. This button's interactable flag is not
        // touched, unlike that of the "WAIT" button below.
        grey.image!.material = res.Load<UiMaterial>(PictureCatalog.GreyMaterialPath);
        // The leading spaces push the centred number to the right and make room for the coin on
        // the left.
        Button upgrade = At(UiFactory.CreateButton("Upgrade", board, S(res, ResourcePaths.Buttons.Orange), "   100", Vector2.Zero, new Vector2(300f, 124f), 44), 0f, 556f);
        UiFactory.CreateImage("Coin", upgrade.transform, S(res, ResourcePaths.Common.Coin), new Vector2(-62f, 8f), new Vector2(68f, 68f));
        Button off = At(UiFactory.CreateButton("Disabled", board, S(res, ResourcePaths.Buttons.Blue), "WAIT", Vector2.Zero, new Vector2(300f, 124f), 40), 330f, 556f);
        off.interactable = false;
    }

    public static void RoundButtons(Transform board, ResourceRegistry res)
    {
        string[] icons =
        [
            ResourcePaths.SettingsPanel.Settings, ResourcePaths.SettingsPanel.Vibration_On, ResourcePaths.SettingsPanel.Vibration_Off, ResourcePaths.Common.Close,
            ResourcePaths.Shop.Arrow_Left, ResourcePaths.Shop.Arrow_Right, ResourcePaths.Common.Check,
        ];
        for (int i = 0; i < icons.Length; i++)
        {
            // The resource path doubles as the object's name, and the icon is itself the button's
            // picture, so no label is given. Seven buttons 150 apart run from -450 to 450.
            Button b = At(UiFactory.CreateButton(icons[i], board, S(res, icons[i]), null, Vector2.Zero, new Vector2(120f, 120f)),
                -450f + i * 150f, 696f);
            b.image!.preserveAspect = true;
        }
    }

    public static void Bars(Transform board, ResourceRegistry res)
    {
        Bar(board, res, "Health", -240f, 812f, Color.FromHex("#FF4F6A"), 0.72f, "720/1000", ResourcePaths.Common.Heart);
        Bar(board, res, "Progress", -240f, 892f, Color.FromHex("#6BE04A"), 0.25f, "25%", ResourcePaths.Common.Star);
        // The same ring picture is drawn twice in one place: this dim copy stays whole and shows
        // through where the coloured ring above it is not filled.
        Image back = At(UiFactory.CreateImage("Ring Back", board, S(res, ResourcePaths.Common.Ring), Vector2.Zero, new Vector2(150f, 150f),
            new Color(0.15f, 0.12f, 0.35f, 0.35f)), 200f, 846f);
        Image ring = At(UiFactory.CreateImage("Ring", board, S(res, ResourcePaths.Common.Ring), Vector2.Zero, new Vector2(150f, 150f),
            Color.FromHex("#4FD2FF")), 200f, 846f);
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        // Filling starts at the top, as on a clock face; 0.65 leaves 35% of the dim ring visible.
        ring.fillOrigin = FillOrigin.RadialTop;
        ring.fillAmount = 0.65f;
        back.raycastTarget = ring.raycastTarget = false;
        At(UiFactory.CreateText("Time", board, "0:42", 40, Vector2.Zero, new Vector2(140f, 60f)), 200f, 846f);
        At(UiFactory.CreateImage("Energy", board, S(res, ResourcePaths.Common.Energy), Vector2.Zero, new Vector2(110f, 110f)), 340f, 846f).preserveAspect = true;
        At(UiFactory.CreateImage("Gift", board, S(res, ResourcePaths.Common.Gift), Vector2.Zero, new Vector2(130f, 130f)), 460f, 846f).preserveAspect = true;
    }

    /// <summary>
    /// The fill amount and the label are independent, so the caller keeps them in step, as with
    /// 0.72 and "720/1000".
    /// </summary>
    private static void Bar(Transform board, ResourceRegistry res, string name, float x, float y, Color color, float amount, string label, string icon)
    {
        // Moved 20 to the right to balance the icon hanging over the left end; together they reach
        // from x - 254 to x + 250.
        Image back = At(UiFactory.CreateImage(name, board, S(res, ResourcePaths.Common.Bar_Back), Vector2.Zero, new Vector2(460f, 56f)), x + 20f, y);
        // Eight units smaller than the back each way, which leaves a border of 4 all round.
        Image fill = UiFactory.CreateImage("Fill", back.transform, S(res, ResourcePaths.Common.Bar_Fill), Vector2.Zero, new Vector2(452f, 48f), color);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = amount;
        UiFactory.CreateText("Label", back.transform, label, 34, Vector2.Zero, new Vector2(440f, 50f));
        UiFactory.CreateImage("Icon", back.transform, S(res, icon), new Vector2(-236f, 2f), new Vector2(76f, 76f)).preserveAspect = true;
    }

    public static void Inputs(Transform board, ResourceRegistry res)
    {
        Slider s = At(UiFactory.CreateSlider("Slider", board, Vector2.Zero, new Vector2(440f, 44f),
            S(res, ResourcePaths.Common.Bar_Back), S(res, ResourcePaths.Common.Bar_Fill), S(res, ResourcePaths.Common.Knob), Color.FromHex("#FFB21E")), -220f, 980f);
        // The knob is made larger than the 44 high slider, so it stands out above and below the
        // track.
        s.handleRect!.sizeDelta = new Vector2(72f, 72f);
        s.value = 0.6f;
        InputField f = At(UiFactory.CreateInputField("Level Field", board, S(res, ResourcePaths.Panels.Field), Vector2.Zero,
            new Vector2(440f, 96f), "Level number", 40), -220f, 1080f);
        // The field's kind is set before its text, so the sample text has to be a whole number.
        f.contentType = InputContentType.IntegerNumber;
        f.text = "12";
    }

    public static void Cards(Transform board, ResourceRegistry res)
    {
        // The content is 1200 wide in a 600 wide view, so the row can be scrolled. The seventh
        // card ends at 36 + 6 * 150 + 136 = 1072, inside the content.
        ScrollRect scroll = UiFactory.CreateHorizontalScroll("Shop Cards", board, S(res, ResourcePaths.Panels.Panel), Vector2.Zero,
            new Vector2(600f, 250f), 1200f);
        At(scroll, -220f, 1258f);
        scroll.GetComponent<Image>()!.pixelsPerUnitMultiplier = 1.6f;
        scroll.GetComponent<RectMask2D>()!.padding = new Vector4(14f); // cards pass under the frame, not over it
        Transform content = scroll.content!.transform;
        for (int i = 0; i < 7; i++)
        {
            // Fixed sample states: card 1 is worn, cards 4 to 6 are locked and the rest are plain.
            // No card is both worn and locked.
            bool locked = i >= 4, worn = i == 1;
            string path = locked ? ResourcePaths.Shop.Card_Locked : worn ? ResourcePaths.Shop.Card_Selected : ResourcePaths.Shop.Card;
            Image card = UiFactory.CreateImage("Card " + i, content, S(res, path), Vector2.Zero, new Vector2(136f, 160f));
            UiFactory.Place(card.rectTransform, new Vector2(0f, 0.5f), new Vector2(36f + i * 150f, -6f), new Vector2(136f, 160f));
            // With the pivot on the left edge, the x given above is the card's left side: card 0
            // covers 36 to 172 and card 1 starts at 186.
            card.rectTransform.pivot = new Vector2(0f, 0.5f);
            card.gameObject.AddComponent<Button>();
            if (locked)
            {
                UiFactory.CreateImage("Lock", card.transform, S(res, ResourcePaths.Common.Lock_Grey), new Vector2(0f, 4f), new Vector2(84f, 84f));
                // A locked card shows only the lock, so the portrait and the tick are skipped.
                continue;
            }
            // The skin's own card picture when the game has the skins (the girl drawn by the renderer), else a stand-in.
            Sprite? portrait = res.Contains(SkinCatalog.PathOf(i)) ? res.Load<GirlSkinDataAsset>(SkinCatalog.PathOf(i))?.skinImage : null;
            if (portrait is not null)
                UiFactory.CreateImage("Portrait", card.transform, portrait, new Vector2(0f, 3f), new Vector2(100f, 125f)).raycastTarget = false;
            else
                UiFactory.CreateImage("Portrait", card.transform, S(res, ResourcePaths.Common.Avatar), new Vector2(0f, 6f), new Vector2(100f, 100f));
            if (worn) UiFactory.CreateImage("Worn", card.transform, S(res, ResourcePaths.Common.Check), new Vector2(44f, -56f), new Vector2(54f, 54f));
        }
        // The scroll view's top edge is at 1258 - 125 = 1133, so the header straddles it; it is
        // created after the view in order to lie over the frame.
        Image title = At(UiFactory.CreateImage("Title", board, S(res, ResourcePaths.Panels.Header_Purple), Vector2.Zero, new Vector2(300f, 84f)), -220f, 1130f);
        UiFactory.CreateText("Text", title.transform, "CLASSIC", 42, new Vector2(0f, 6f), new Vector2(280f, 60f));
    }

    /// <summary>
    /// The eighteen skins' round icons down the two sides of a board <paramref name="height"/> units tall, the
    /// classic ones on the left and the legendary ones on the right; nothing when the game has no skins.
    /// </summary>
    public static void SkinRoster(Transform board, ResourceRegistry res, float width, float height)
    {
        // Skin 0 stands for the whole set: without it, nothing is drawn.
        if (!res.Contains(SkinCatalog.PathOf(0))) return;
        const int perSide = SkinTable.Count / 2;
        // The icons shrink with the board but stop growing at 92. At height 900 with 9 a side, a
        // slot is 100 and an icon 84; the cap applies from slots of about 110.
        float slot = height / perSide, size = MathF.Min(slot * 0.84f, 92f);
        for (int i = 0; i < SkinTable.Count; i++)
        {
            Sprite? icon = res.Load<GirlSkinDataAsset>(SkinCatalog.PathOf(i))?.skinIcon;
            // A skin without an icon leaves its slot empty; the others do not move up, because
            // positions come from i.
            if (icon is null) continue;
            // Keeps the icon's outer edge 34 inside the board's side. At width 1080 and size 84
            // the centres are at ±464.
            float x = (i < perSide ? -1f : 1f) * (width * 0.5f - size * 0.5f - 34f);
            // The remainder restarts the count for the right column, so skin 9 is level with skin
            // 0; the half puts the icon in the middle of its slot.
            float y = slot * (i % perSide + 0.5f);
            Image ring = At(UiFactory.CreateImage("Skin Ring " + i, board, S(res, ResourcePaths.Common.Ring), Vector2.Zero,
                new Vector2(size + 10f, size + 10f), i < perSide ? Color.white : Color.FromHex("#FFD45A")), x, y);
            ring.raycastTarget = false;
            At(UiFactory.CreateImage("Skin " + i, board, icon, Vector2.Zero, new Vector2(size, size)), x, y).raycastTarget = false;
        }
    }

    public static void Dials(Transform board, ResourceRegistry res)
    {
        // The boss-bonus dial with its needle at 0°, the ×5 zone.
        Image dial = At(UiFactory.CreateImage("Boss Dial", board, S(res, ResourcePaths.Finish.Boss_Dial), Vector2.Zero, new Vector2(340f, 191f)), 300f, 1010f);
        dial.raycastTarget = false;
        string[] marks = ["x2", "x5", "x3"];
        // Degrees from straight up, positive to the left, in the same order as marks.
        float[] at = [52f, -11f, -61f];
        for (int i = 0; i < 3; i++)
        {
            float a = at[i] * MathF.PI / 180f;
            // The marks lie on a circle of radius 112 around a point 82 below the dial's centre.
            // That point is at board y 1010 + 82 = 1092, where the needle turns. For 52° the mark
            // is at about (-88, -13).
            UiFactory.CreateText(marks[i], dial.transform, marks[i], 34, new Vector2(-MathF.Sin(a) * 112f, -82f + MathF.Cos(a) * 112f), new Vector2(80f, 44f));
        }
        Needle(board, res, 300f, 1092f, 150f, 0f);

        // The power gauge: thirteen slices coloured from weak (red) to strong (green) and back.
        Image frame = At(UiFactory.CreateImage("Gauge Frame", board, S(res, ResourcePaths.Fight.Gauge_Frame), Vector2.Zero, new Vector2(380f, 380f)), 300f, 1360f);
        frame.raycastTarget = false;
        Color[] power =
        [
            Color.FromHex("#FF4B4B"), Color.FromHex("#FF7A3D"), Color.FromHex("#FFA833"), Color.FromHex("#FFD233"),
            Color.FromHex("#D8EC3A"), Color.FromHex("#9BE344"), Color.FromHex("#4FD65A"),
        ];
        UiMaterial? flash = res.Load<UiMaterial>(PictureCatalog.FlashMaterialPath);
        for (int i = 0; i < 13; i++)
        {
            // Strength climbs from 1 to 7 over the first seven slices and falls back to 1: i = 6
            // gives 7, i = 7 gives 7 - 1 = 6, i = 12 gives 7 - 6 = 1. It is always 1 to 7, so p -
            // 1 stays inside the colour table.
            int p = i < 7 ? i + 1 : 7 - ((i + 1) % 7);
            Image seg = At(UiFactory.CreateImage("Segment " + i, board, S(res, ResourcePaths.Fight.Gauge_Segment), Vector2.Zero,
                new Vector2(380f, 380f), power[p - 1]), 300f, 1360f);
            // Each slice's image is as large as the frame and shares its centre, so rotation alone
            // sets it apart: from 38.7° for the first, through 2.7° for the middle, to -33.3° for
            // the last.
            seg.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (38.7f - i * 6f) * MathF.PI / 180f);
            seg.raycastTarget = false;
            // Only the strongest slice, the middle one, gets the flash material; without that
            // material it keeps its plain green.
            if (i == 6 && flash is not null) seg.material = flash;
        }
        flash?.SetFloat(UiMaterial.GrayScaleProperty, 1.5f);
        Needle(board, res, 300f, 1360f, 170f, 15f);
    }

    /// <summary>
    /// Unlike the other widgets, a needle is placed by its turning point, not its centre: x and y
    /// are where the hub sits on the board. Positive degrees lean it to the left, in line with the
    /// dial's marks.
    /// </summary>
    private static void Needle(Transform board, ResourceRegistry res, float x, float y, float length, float degrees)
    {
        Image needle = UiFactory.CreateImage("Needle", board, S(res, ResourcePaths.Fight.Needle), Vector2.Zero, new Vector2(length * 0.25f, length));
        RectTransform rt = needle.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1f);
        // The hub is 11% up from the bottom, so a needle of 150 turns about a point 16.5 from its
        // lower end. The pivot is set before the position, which refers to it.
        rt.pivot = new Vector2(0.5f, 0.11f);
        rt.anchoredPosition = new Vector2(x, -y);
        needle.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        needle.raycastTarget = false;
    }
}
