using Vantrip.Engine.Tweening;
using Vantrip.Engine.UI;
using Vantrip.Game.Content;
using Vantrip.Game.Runner.Course;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Content.Course;

public static partial class RunnerScene
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);

    // Interface rectangles are placed by their anchored position (the layout pass puts the transform back).
    private static readonly TweenProperty<RectTransform, Vector2> AnchoredPosition =
        new(static r => r.anchoredPosition, static (r, v) => r.anchoredPosition = v);

    private static Sprite? Pic(string path) => Resources.Load<Sprite>(path);

    /// <summary>The main screen: start group, level caption and bar, coins, weight gauge, pop-ups and pages.</summary>
    private static MainScene BuildScreen(PlayerMovement girl)
    {
        Canvas canvas = UiFactory.CreateCanvas("MainUI");
        Transform root = canvas.transform;
        MainScene main = canvas.gameObject.AddComponent<MainScene>();

        main.levelLabel = UiFactory.CreateText("LevelLabel", root, "LEVEL 1", 76, Vector2.Zero, new Vector2(700f, 110f));
        UiFactory.Place(main.levelLabel.rectTransform, Top, new Vector2(0f, -70f), new Vector2(700f, 110f));
        LevelBarRow(root);
        CoinCounter(root);
        main.powerLine = WeightGauge(root).gameObject;
        main.startGroup = StartGroup(root, main);
        main.fitnessButton = FitnessButton(root);

        girl.startGroup = main.startGroup;
        girl.balanceBar = LeanGauge(root).gameObject;
        girl.powerBat = PowerBar(root);
        Runner.Player.Player? body = girl.GetComponent<Runner.Player.Player>();
        if (body != null) body.compliment = Praise(root);

        main.twerkBattle = CourseParts.Child("TwerkBattle", root, Vector3.Zero).AddComponent<Runner.Finale.TwerkBattle>();
        main.twerkBattle.gameObject.SetActive(false);
        main.finishPage = FinishPage(root);
        main.bestReward = BestReward(root);
        return main;
    }

    private static void LevelBarRow(Transform root)
    {
        RectTransform bar = UiFactory.CreateRect("LevelBar", root);
        UiFactory.Place(bar, Top, new Vector2(0f, -170f), new Vector2(760f, 150f));
        LevelBar levelBar = bar.gameObject.AddComponent<LevelBar>();
        const int Icons = 5;
        levelBar.levelIconList = new LevelIcon[Icons];
        for (int i = 0; i < Icons; i++)
        {
            RectTransform icon = UiFactory.CreateRect("LevelIcon", bar.transform, new Vector2((i - 2) * 150f, 0f), new Vector2(110f, 110f));
            LevelIcon li = icon.gameObject.AddComponent<LevelIcon>();
            li.rootRT = icon;
            li.levelIcon = UiFactory.CreateImage("Level", icon.transform, Pic(LevelIcon.LevelWaitPath), Vector2.Zero, new Vector2(110f, 110f));
            li.assIcon = UiFactory.CreateImage("Boss", icon.transform, Pic(LevelIcon.BossWaitPath), Vector2.Zero, new Vector2(136f, 136f));
            li.levelNum = UiFactory.CreateText("Num", icon.transform, "01", 44, new Vector2(0f, -2f), new Vector2(110f, 70f));
            levelBar.levelIconList[i] = li;
        }
    }

    private static void CoinCounter(Transform root)
    {
        Image chip = UiFactory.CreateImage("Coins", root, Pic(ResourcePaths.Panels.Chip), Vector2.Zero, new Vector2(270f, 92f));
        UiFactory.Place(chip.rectTransform, TopRight, new Vector2(-36f, -56f), new Vector2(270f, 92f));
        UiFactory.CreateImage("CoinIcon", chip.transform, Pic(ResourcePaths.Common.Coin), new Vector2(-92f, 0f), new Vector2(88f, 88f));
        Text count = UiFactory.CreateText("CoinText", chip.transform, "0", 54, new Vector2(30f, 0f), new Vector2(180f, 80f));
        chip.gameObject.AddComponent<CoinLabel>().coinTxt = count;
    }

    private static PowerLine WeightGauge(Transform root)
    {
        RectTransform gauge = UiFactory.CreateRect("PowerLine", root);
        UiFactory.Place(gauge, Top, new Vector2(0f, -300f), new Vector2(760f, 150f));
        UiFactory.CreateImage("Back", gauge.transform, Pic(ResourcePaths.Common.Bar_Back), new Vector2(0f, -20f), new Vector2(640f, 58f));
        Image fill = UiFactory.CreateImage("Fill", gauge.transform, Pic(ResourcePaths.Common.Bar_Fill), new Vector2(0f, -20f), new Vector2(628f, 46f),
            new Color(1f, 0.55f, 0.7f));
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = 0;
        PowerLine line = gauge.gameObject.AddComponent<PowerLine>();
        line.powerBar = fill;
        line.startMark = UiFactory.CreateRect("StartMark", gauge.transform, new Vector2(-314f, 30f), new Vector2(4f, 4f));
        line.endMark = UiFactory.CreateRect("EndMark", gauge.transform, new Vector2(314f, 30f), new Vector2(4f, 4f));
        Image tip = UiFactory.CreateImage("MarkTip", gauge.transform, Pic(ResourcePaths.Common.Knob), new Vector2(-314f, 30f), new Vector2(56f, 56f));
        tip.raycastTarget = false;
        line.markTip = tip.rectTransform;
        line.greyIcon = UiFactory.CreateImage("Grey", gauge.transform, Pic(ResourcePaths.Common.Fire_Grey), new Vector2(360f, -14f), new Vector2(90f, 90f)).gameObject;
        line.fireIcon = UiFactory.CreateImage("Fire", gauge.transform, Pic(ResourcePaths.Common.Fire), new Vector2(360f, -14f), new Vector2(96f, 96f)).gameObject;
        UiFactory.CreateText("Caption", gauge.transform, "WEIGHT", 40, new Vector2(-255f, -72f), new Vector2(240f, 50f));
        return line;
    }

    private static GameObject StartGroup(Transform root, MainScene main)
    {
        Image cover = UiFactory.CreateImage("StartGroup", root, null, Vector2.Zero, Vector2.Zero, new Color(1f, 1f, 1f, 0f));
        cover.rectTransform.Stretch();
        Button start = cover.gameObject.AddComponent<Button>();
        start.targetGraphic = cover;
        start.onClick.AddListener(main.ClickStart);
        UiFactory.CreateText("TapToStart", cover.transform, "TAP TO START", 96, new Vector2(0f, -80f), new Vector2(900f, 140f),
            new Color(1f, 0.95f, 0.55f));
        UiFactory.CreateText("Hint", cover.transform, "HOLD AND SWIPE TO STEER", 46, new Vector2(0f, -180f), new Vector2(900f, 80f));
        Image hand = UiFactory.CreateImage("Hand", cover.transform, Pic(ResourcePaths.Common.Tap), new Vector2(60f, -760f), new Vector2(170f, 170f));
        hand.raycastTarget = false;
        Tweens.To(hand.rectTransform, AnchoredPosition, new Vector2(-60f, -760f), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return cover.gameObject;
    }

    private static GameObject FitnessButton(Transform root)
    {
        Button gym = UiFactory.CreateButton("FitnessButton", root, Pic(ResourcePaths.Buttons.Round_Blue), "GYM", Vector2.Zero, new Vector2(170f, 170f), 44);
        UiFactory.Place(gym.GetComponent<RectTransform>()!, BottomLeft, new Vector2(40f, 60f), new Vector2(170f, 170f));
        return gym.gameObject;
    }
}
