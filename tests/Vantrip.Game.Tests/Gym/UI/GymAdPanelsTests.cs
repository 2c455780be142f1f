/*
 * Follows the gym's rewarded ads from the click to the payout: unlocking an area, hiring the
 * porter and raising a fight's reward. GymWithAds loads the small map's gym into an AdsGame and
 * returns once ads are ready. WatchAndClose then plays the player's part, letting the shown ad
 * earn its reward before closing it. Two tests act between click and payout, the stretch in which
 * the panel can close or the reward be claimed another way.
 */
using Vantrip.Engine.Timing;
using Vantrip.Engine.Core;
using Vantrip.Engine.Scenes;
using Vantrip.Game.Ads;
using Vantrip.Game.Content.Gym;
using Vantrip.Game.Content.Screens;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Gym.UI;
using Vantrip.Game.Tests.Ads;

namespace Vantrip.Game.Tests.Gym.UI;

/// <summary>The gym's rewarded-ad buttons with the local ad network answering at once.</summary>
public class GymAdPanelsTests
{
    private static AdsGame GymWithAds()
    {
        var t = new AdsGame();
        ScreenCatalog.Register(t.Game.Resources);
        GymMapData map = GymGame.SmallMap();
        t.Game.Scenes.Register(7, "TestGym", scene => GymBuilder.Build(scene, map));
        t.Game.Scenes.Register(8, "IOScene", static _ => { });
        // Additive keeps the scenes AdsGame already has instead of replacing them with the gym.
        t.Game.Scenes.LoadScene("TestGym", LoadSceneMode.Additive);
        t.Frames(2);
        GameManagerIO.Instance.ChangeScene(true);
        t.Frames(2);
        t.UntilReady();
        return t;
    }

    private static void WatchAndClose(AdsGame t)
    {
        // Closing is held back until the reward is earned, so that the payout path is the one
        // tested.
        t.RunUntil(() => t.Network.Showing is { RewardEarned: true });
        t.Frames(1);
        t.Network.CloseShowing();
        // The time scale back at 1 shows that play has resumed; asserting sooner could look before
        // the ad has paid.
        t.RunUntil(() => Time.timeScale == 1f);
    }

    [Fact]
    public void AnAreaTooDearOffersOnlyTheAdAndUnlocksFreeAfterItEvenWhenThePlayerHasWalkedOn()
    {
        using AdsGame t = GymWithAds();
        SaveManagerIO save = SaveManagerIO.Instance;
        UIUnlockButtonManager buttons = GameManagerIO.Instance.uiUnlockButtonManager!;
        GymGame.Zone(0).UpGradeZone();
        AreaNode boxing = GymGame.Zone(0).GetComponentsInChildren<AreaNode>(true).First(a => a.curNodeInfo.id == 3);
        // Below the 25 this area costs, so the cash button stays hidden and the ad is the one way
        // left.
        save.Cash = 10;
        buttons.ShowButton(false, null, boxing);
        Assert.False(buttons.unlockAreaUseMoneyButton!.gameObject.activeSelf);
        Assert.True(buttons.unlockAreaLookAdButton!.gameObject.activeSelf);
        Assert.Equal("0/1", buttons.unlockAreaLookAdButton.GetComponent<UIUnlockButton>()!.numText!.text);
        buttons.unlockAreaLookAdButton.onClick.Invoke();
        buttons.CloseButtons(); // walked off before the ad paid
        WatchAndClose(t);
        // The unlock lands on the area the ad was clicked for, although the buttons were closed
        // before it paid, and the 10 cash is untouched.
        Assert.Equal(NodeState.IsUnlock, boxing.curNodeInfo.curState);
        Assert.Equal(10, save.Cash);
    }

    [Fact]
    public void TheHireAdHiresThePorterForTenMinutes()
    {
        using AdsGame t = GymWithAds();
        UIPopUpPanelsManager panels = UIPopUpPanelsManager.Instance;
        panels.OpenhirePorterPanel();
        t.Frames(1);
        UIPopUpHirePorterPanel hire = panels.popUpHirePorterPanel!.GetComponent<UIPopUpHirePorterPanel>()!;
        hire.hireButton!.onClick.Invoke();
        WatchAndClose(t);
        Assert.True(GameManagerIO.Instance.porter!.isWork);
        // Ten minutes are 600 s. The lower bound leaves room for the time that runs between the
        // payout and this check.
        Assert.InRange(GameManagerIO.Instance.porter.RemainingTime, 590f, 600f);
        Assert.False(panels.popUpHirePorterPanel.activeSelf);
    }

    [Fact]
    public void TheFinishPanelPaysOnceWhenAnAdPaysAfterThePlainClaim()
    {
        using AdsGame t = GymWithAds();
        GymGame.Zone(0).UpGradeZone();
        GymGame.Zone(1).UpGradeZone();
        t.Frames(2);
        FightArea arena = GameManagerIO.Instance.fightArea!;
        arena.Refresh();
        GameManagerIO.Instance.uiIOFight!.SetActive(true);
        // Ends the fight as a win without playing it, which is enough to open the finish panel
        // with a reward.
        arena.FinishFight(true);
        t.Frames(2);
        UIFightFinishPanel finish = GameManagerIO.Instance.uiIOFight.GetComponentInChildren<UIFightFinishPanel>(true)!;
        Assert.True(finish.gameObject.activeInHierarchy);
        int coins = SaveManagerIO.Instance.Coin;
        int reward = finish._getcoinNum;
        // The order is the point: the ad is asked for first, then the plain claim pays while the
        // ad is still pending, so the ad's later payout has to find the reward already taken.
        finish.lookADButton!.onClick.Invoke();
        finish.continueButton!.onClick.Invoke();
        WatchAndClose(t);
        // Gives a late second payment time to reach the balance before it is compared.
        t.Frames(10);
        Assert.Equal(coins + reward, SaveManagerIO.Instance.Coin);
    }
}
