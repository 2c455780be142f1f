/*
 * Checks the gym's resource bar, upgrade rows, unlock buttons and price signs against the values
 * in SaveManagerIO. ShownGym returns a small-map gym that is switched on but not entered; each
 * test enters it, sets cash, energy or hammers, and then reads labels or invokes a button's
 * onClick. Panel finds a component even while it is hidden, and Show switches it on and runs the
 * frame it needs to draw. Amounts sit at a price or one below it, so that each limit is tested
 * from both sides.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.UI;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Gym.UI;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Gym.UI;

/// <summary>The gym's HUD and pop-ups as the gym scene builds them from its layouts, on the small map, without ads.</summary>
public class GymPanelsTests
{
    // The small map's gym, switched on so its interface has woken and wired its buttons.
    private static GameRuntime ShownGym()
    {
        GameRuntime game = GymGame.Start(null, GymGame.SmallMap());
        using (game.Enter())
        {
            GameManagerIO.Instance.ChangeScene(true);
            game.RunFrames(2);
        }
        return game;
    }

    /// <summary>
    /// Searches hidden panels too and takes the first match; a type that is missing from the
    /// interface fails here with an index error.
    /// </summary>
    private static T Panel<T>() where T : Component =>
        GameManagerIO.Instance.uiIOScene!.GetComponentsInChildren<T>(true)[0];

    /// <summary>
    /// For types that occur several times, such as one upgrade row per kind, where the first match
    /// could be the wrong one.
    /// </summary>
    private static T Panel<T>(Func<T, bool> which) where T : Component =>
        GameManagerIO.Instance.uiIOScene!.GetComponentsInChildren<T>(true).First(which);

    private static void Show(Component panel)
    {
        panel.gameObject.SetActive(true);
        GameRuntime.Current.RunFrames(1);
    }

    /// <summary>
    /// Short units start at 10000, so 9999 stays plain. Amounts are cut, not rounded: 999999 reads
    /// 999K and not 1M.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10K")]
    [InlineData(999999, "999K")]
    [InlineData(1000000, "1M")]
    public void TheResourceBarShowsCashInItsShortFormat(int cash, string shown)
    {
        using GameRuntime game = ShownGym();
        using var _ = game.Enter();
        // No frame runs before the label is read, so assigning Cash has to redraw the bar by
        // itself.
        SaveManagerIO.Instance.Cash = cash;
        Assert.Equal(shown, GameManagerIO.Instance.uiResourcePanel!.cashNum!.text);
    }

    [Fact]
    public void TheResourceBarShowsEnergyOutOfFiftyWithItsBarAndHammersPlain()
    {
        using GameRuntime game = ShownGym();
        using var _ = game.Enter();
        SaveManagerIO save = SaveManagerIO.Instance;
        save.Energy = 20;
        save.Hammer = 12345;
        UIResourcePanel bar = GameManagerIO.Instance.uiResourcePanel!;
        Assert.Equal("20/50", bar.energyNum!.text);
        // 20 of 50 fills the bar to 0.4.
        Assert.Equal(0.4f, bar.energySlider!.fillAmount, 4);
        // Hammers stay in full, where cash of the same size would read 12K.
        Assert.Equal("12345", bar.hammerNum!.text);
    }

    [Fact]
    public void TheCashCountUpEndsOnTheTargetInTheTargetsUnit()
    {
        using GameRuntime game = ShownGym();
        using var _ = game.Enter();
        UIResourcePanel bar = GameManagerIO.Instance.uiResourcePanel!;
        // The count starts from the number the label shows, so writing the text sets its starting
        // point.
        bar.cashNum!.text = "500";
        bar.MakeMoney(0.2f, 0.5f, 25000);
        game.RunSeconds(0.25f);
        // Still on the way, the label already has the K of 25K although it began at a plain 500:
        // the unit follows the target.
        Assert.EndsWith("K", bar.cashNum.text);
        game.RunSeconds(1f);
        Assert.Equal("25K", bar.cashNum.text);

        // In plain numbers: every label on the way is a number between the two, rising.
        bar.cashNum.text = "500";
        bar.MakeMoney(0f, 0.5f, 900);
        var seen = new List<int>();
        // 45 frames are 0.75 s, so the 0.5 s count is over before the last reading. Parsing would
        // throw on a unit or other stray text.
        for (int i = 0; i < 45; i++)
        {
            game.RunFrames(1);
            seen.Add(int.Parse(bar.cashNum.text!, System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(900, seen[^1]);
        Assert.All(seen, n => Assert.InRange(n, 500, 900));
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1], $"the count went down at frame {i}");
        // A jump from 500 to 900 would leave two values at most.
        Assert.True(seen.Distinct().Count() > 10, "the label counts, not jumps");
    }

    /// <summary>
    /// Nine energy is refused and kept; ten is just enough and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(9, 9, false)]
    [InlineData(10, 0, true)]
    public void TheFightStartsOnlyWithTenEnergyAndCostsTen(int energy, int left, bool starts)
    {
        using GameRuntime game = ShownGym();
        using var _ = game.Enter();
        SaveManagerIO.Instance.Energy = energy;
        GymGame.Zone(0).UpGradeZone();
        GymGame.Zone(1).UpGradeZone();
        game.RunFrames(1);
        UIPopUpJoinFight join = Panel<UIPopUpJoinFight>();
        // The opponent is rolled before the panel opens.
        GameManagerIO.Instance.fightArea!.Refresh();
        join.OpenPanel();
        game.RunFrames(1);
        join.startFightButton!.onClick.Invoke();
        game.RunFrames(1);
        Assert.Equal(left, SaveManagerIO.Instance.Energy);
        // A refused start leaves the panel open; a successful one closes it.
        Assert.Equal(!starts, join.gameObject.activeSelf);
        Assert.Equal(starts, GameManagerIO.Instance.fightArea.IsFighting);
    }

    [Fact]
    public void TheHirePopUpIsNotOfferedWhileThePorterWorks()
    {
        using GameRuntime game = ShownGym();
        using var _ = game.Enter();
        UIPopUpPanelsManager panels = UIPopUpPanelsManager.Instance;
        panels.OpenhirePorterPanel();
        Assert.True(panels.popUpHirePorterPanel!.activeSelf);
        panels.ClosehirePorterPanel();
        // Time left is what marks the porter as working. The panel was closed just before, so its
        // staying off shows that the second open did nothing.
        GameManagerIO.Instance.porter!.RemainingTime = 600f;
        panels.OpenhirePorterPanel();
        Assert.False(panels.popUpHirePorterPanel.activeSelf);
    }

    [Fact]
    public void HealthCostsOneHundredAtLevelZeroThenOneFiftyAndTheLabelHasNoSpace()
    {
        using GameRuntime game = ShownGym();
        using var _ = game.Enter();
        SaveManagerIO save = SaveManagerIO.Instance;
        // Exactly the first price, so the purchase leaves 0 and the next click has nothing to
        // spend.
        save.Cash = 100;
        UIUpgradePlayer health = Panel<UIUpgradePlayer>(p => p.type == UIUpgradePlayer.UpGradePlayerType.Health);
        Show(health);
        Assert.Equal("100", health.costText!.text);
        // The label is one above the stored level: PlayerHPLevel 0 shows Level1. A purchase lifts
        // the price from 100 to 150 and health from 100 to 105.
        Assert.Equal("Level1", health.levelNumText!.text);
        Assert.Equal("100", health.valueText!.text);

        health.upGradeButton!.onClick.Invoke();
        Assert.Equal(0, save.Cash);
        Assert.Equal(1, save.PlayerHPLevel);
        Assert.Equal("150", health.costText.text);
        Assert.Equal("Level2", health.levelNumText.text);
        Assert.Equal("105", health.valueText.text);

        health.upGradeButton.onClick.Invoke(); // no cash left: nothing
        Assert.Equal(1, save.PlayerHPLevel);
    }

    [Fact]
    public void StrengthAtSixteenCostsTwentyFiveFiftyThenReadsMaxAndChargesNothingMore()
    {
        using GameRuntime game = ShownGym();
        using var _ = game.Enter();
        SaveManagerIO save = SaveManagerIO.Instance;
        // One purchase below the top: the row reads Level 17 and 19/20, and stored level 17 then
        // shows Max. The price of 2550 takes 5000 down to 2450.
        save.PlayerStrengthLevel = 16;
        save.Cash = 5000;
        UIUpgradeRoomGrid strength = Panel<UIUpgradeRoomGrid>(g => g.type == UIUpgradeRoomGrid.UpgradeRoomType.Strength);
        // Shows the whole room panel instead of the row, since the row sits inside it and is drawn
        // along with it.
        Show(Panel<UIUpGradeRoom>());
        Assert.Equal("Level 17", strength.levelText!.text);
        Assert.Equal("2550", strength.costText!.text);
        Assert.Equal("19/20", strength.countText!.text);

        strength.upgradeButton!.onClick.Invoke();
        Assert.Equal(17, save.PlayerStrengthLevel);
        Assert.Equal(2450, save.Cash);
        Assert.Equal("Max", strength.levelText.text);
        Assert.Equal(1f, strength.progress!.value, 4);

        strength.upgradeButton.onClick.Invoke();
        Assert.Equal(2450, save.Cash);
    }

    [Fact]
    public void ExactCashBuysARoomLevelAndOneShortIsGreyAndDoesNothing()
    {
        using GameRuntime game = ShownGym();
        using var _ = game.Enter();
        SaveManagerIO save = SaveManagerIO.Instance;
        UIUpgradeRoomGrid income = Panel<UIUpgradeRoomGrid>(g => g.type == UIUpgradeRoomGrid.UpgradeRoomType.Income);
        UIUpgradeRoomGrid speed = Panel<UIUpgradeRoomGrid>(g => g.type == UIUpgradeRoomGrid.UpgradeRoomType.TrainingSpeed);
        // One short of the price of 150, which is the first level's cost.
        save.Cash = 149;
        Show(Panel<UIUpGradeRoom>());
        Assert.NotNull(income.upgradeButton!.image!.material);
        // Grey is a material set on the button and shared with its cash icon; an affordable row
        // has no material at all, which is why null is expected further down.
        Assert.Equal("Image2Grey", income.upgradeButton.image.material!.name);
        Assert.Same(income.upgradeButton.image.material, income.cashIcon!.material);
        // Invoke reaches the handler even on a grey button, so the handler has to refuse by
        // itself.
        income.upgradeButton.onClick.Invoke();
        Assert.Equal(0, save.IncomeLevel);
        Assert.Equal(149, save.Cash);

        save.Cash = 150;
        income.RefreshUI();
        Assert.Null(income.upgradeButton.image.material);
        income.upgradeButton.onClick.Invoke();
        Assert.Equal(1, save.IncomeLevel);
        Assert.Equal(0, save.Cash);
        Assert.Equal("8%", income.countText!.text);
        Assert.Equal("Level 2", income.levelText!.text);
        // The other rows redraw with the cash: now grey too.
        Assert.Equal("Image2Grey", speed.upgradeButton!.image!.material!.name);
    }

    [Fact]
    public void WithoutAdsAnAreaTooDearOffersNothingACashPriceIsTestedAtTheClickAndAZoneTooDearOffersNothing()
    {
        using GameRuntime game = ShownGym();
        using var _ = game.Enter();
        SaveManagerIO save = SaveManagerIO.Instance;
        UIUnlockButtonManager buttons = GameManagerIO.Instance.uiUnlockButtonManager!;
        GymGame.Zone(0).UpGradeZone();
        AreaNode boxing = GymGame.Zone(0).GetComponentsInChildren<AreaNode>(true).First(a => a.curNodeInfo.id == 3);
        save.Cash = 24;
        // The first argument chooses between zone and area; the node of the other kind is passed
        // as null.
        buttons.ShowButton(false, null, boxing);
        // Without an ad service an area too dear offers nothing at all.
        Assert.False(buttons.unlockAreaUseMoneyButton!.gameObject.activeSelf);
        Assert.False(buttons.unlockAreaLookAdButton!.gameObject.activeSelf);
        buttons.CloseButtons();

        save.Cash = 25;
        buttons.ShowButton(false, null, boxing);
        Assert.True(buttons.unlockAreaUseMoneyButton.gameObject.activeSelf);
        Assert.Equal("25", buttons.unlockAreaUseMoneyButton.GetComponent<UIUnlockButton>()!.numText!.text);
        save.Cash = 10; // spent elsewhere before the click: nothing is bought
        buttons.unlockAreaUseMoneyButton.onClick.Invoke();
        Assert.Equal(NodeState.IsCanShow, boxing.curNodeInfo.curState);
        save.Cash = 25;
        buttons.unlockAreaUseMoneyButton.onClick.Invoke();
        // A second click on the same offer must neither charge again nor raise the area; the cash
        // stops at 0 and the button is gone.
        buttons.unlockAreaUseMoneyButton.onClick.Invoke();
        Assert.Equal(NodeState.IsUnlock, boxing.curNodeInfo.curState);
        Assert.Equal(0, save.Cash);
        Assert.False(buttons.unlockAreaUseMoneyButton.gameObject.activeSelf);

        buttons.CloseButtons();
        // One hammer short of the zone's price of 5. The area buttons must stay off as well, since
        // the offer is for a zone.
        save.Hammer = 4;
        buttons.ShowButton(true, GymGame.Zone(2), null);
        Assert.False(buttons.unlockZoneButton!.gameObject.activeSelf);
        Assert.False(buttons.unlockAreaUseMoneyButton.gameObject.activeSelf);
        Assert.False(buttons.unlockAreaLookAdButton.gameObject.activeSelf);
    }

    [Fact]
    public void HammersUnlockAnOfferedZoneOnceAtItsPrice()
    {
        using GameRuntime game = ShownGym();
        using var _ = game.Enter();
        SaveManagerIO save = SaveManagerIO.Instance;
        UIUnlockButtonManager buttons = GameManagerIO.Instance.uiUnlockButtonManager!;
        GymGame.Zone(0).UpGradeZone();
        GymGame.Zone(1).UpGradeZone();
        // A precondition for the rest: unlocking zones 0 and 1 in turn is what offers zone 2.
        Assert.Equal(NodeState.IsCanShow, GymGame.Zone(2).curNodeInfo.curState);
        save.Hammer = 7;
        buttons.ShowButton(true, GymGame.Zone(2), null);
        Assert.True(buttons.unlockZoneButton!.gameObject.activeSelf);
        Assert.Equal("5", buttons.unlockZoneButton.GetComponent<UIUnlockButton>()!.numText!.text);
        buttons.unlockZoneButton.onClick.Invoke();
        // The repeated click is free of effect: 7 hammers less one price of 5 leave 2.
        buttons.unlockZoneButton.onClick.Invoke();
        Assert.Equal(2, save.Hammer);
        Assert.Equal(NodeState.IsUnlock, GymGame.Zone(2).curNodeInfo.curState);
        Assert.False(buttons.unlockZoneButton.gameObject.activeSelf);
    }

    [Fact]
    public void PriceTagsGreyWhileShortAndTheRoomSignRedrawsWhenShown()
    {
        using GameRuntime game = ShownGym();
        using var _ = game.Enter();
        SaveManagerIO save = SaveManagerIO.Instance;
        GymGame.Zone(0).UpGradeZone();
        game.RunFrames(2);
        // Each tag sits below its own area, so the right one is found by looking up to the parent
        // AreaNode and comparing ids.
        UIUnlockAreaInScene tag = GymGame.Zone(0).GetComponentsInChildren<UIUnlockAreaInScene>(true)
            .First(t => t.GetComponentInParent<AreaNode>(true)!.curNodeInfo.id == 3);
        Assert.True(tag.gameObject.activeInHierarchy);
        Assert.Equal("$25", tag.costText!.text);
        // The tag follows each cash change at once, with no frame between the assignment and the
        // check.
        save.Cash = 24;
        Assert.True(tag.IsGrey);
        Assert.Equal(UIUnlockAreaInScene.Grey, tag.costText.color);
        save.Cash = 25;
        Assert.False(tag.IsGrey);

        // Hammers change while the room's sign is hidden (won in the runner): it is right once it shows.
        GymGame.Zone(1).UpGradeZone();
        // Unlocking zone 1 offers zone 2; these frames let its sign appear before it is looked at.
        game.RunFrames(2);
        UIUnLockZoneInGround sign = GymGame.Zone(2).GetComponentInChildren<UIUnLockZoneInGround>(true)!;
        Assert.True(sign.gameObject.activeInHierarchy);
        Assert.True(sign.IsGrey);
        sign.gameObject.SetActive(false);
        Profile.Instance!.Hammer = 9; // the runner's profile: no gym broadcast
        // The hidden sign got no word of the 9 hammers, so it has to read the count again as it is
        // switched on.
        sign.gameObject.SetActive(true);
        Assert.Equal("5 HAMMERS", sign.text!.text);
        Assert.False(sign.IsGrey);
        // Set through the gym's save this time, with the sign visible, so the change reaches it
        // directly and 4 of 5 hammers turn it grey.
        save.Hammer = 4;
        Assert.True(sign.IsGrey);
    }
}
