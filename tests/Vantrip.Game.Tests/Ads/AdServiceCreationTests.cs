/*
 * Checks how the ads manager comes into being, stays single and goes away. The first and last
 * tests use AdsGame, which installs the ad layer on the local network. The removal test uses a
 * scripted SDK instead, so that it can count handlers and raise network events by hand. The
 * manager's settings and the current reward type are static members that the tests read or set
 * directly.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Scenes;
using Vantrip.Engine.Timing;
using Vantrip.Game.Ads;
using Vantrip.Game.Services;

namespace Vantrip.Game.Tests.Ads;

public class AdServiceCreationTests
{
    [Fact]
    public void OneManagerIsRegisteredWithTheRemoteDefaultsAndSurvivesSceneLoads()
    {
        using var t = new AdsGame();
        MAXAdsManager first = t.Ads;

        Assert.Equal(BaseAdsManager.ObjectName, first.name);
        Assert.Same(first, GameServices.Current.Ads);
        Assert.Equal(60, Application.targetFrameRate);
        Assert.Equal(30f, BaseAdsManager.INTER_ADS);
        Assert.Equal(3, BaseAdsManager.START_ADS_LV);
        Assert.Equal(20f, BaseAdsManager.AFK_ADS);
        Assert.Equal(15f, BaseAdsManager.FORCE_ADS);
        // The settings are also logged in pairs: 30 and 3 here, then 20 and 15.
        Assert.True(t.Logged("30_3"));
        Assert.True(t.Logged("20_15"));
        Assert.True(t.Logged("Base Ads Manager Init Success!"));

        // A later scene that carries a manager of its own: that one goes at once.
        var second = new GameObject("MAXAdsManager");
        second.AddComponent<MAXAdsManager>();
        // The duplicate is inactive as soon as its component is added, before a frame has run. Its
        // destruction is checked after the scene load and two frames.
        Assert.False(second.activeSelf);
        SceneManager.LoadScene("Main");
        t.Frames(2);

        Assert.True(second.IsDestroyed);
        Assert.Same(first, BaseAdsManager.INSTANCE);
        Assert.False(first.IsDestroyed);
        Assert.Equal(3, first.ReturnADStartLvl());
    }

    [Fact]
    public void ADestroyedManagerLeavesNoHandlerOnTheNetworkAndHearsNothingMore()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var sdk = new ScriptedAdSdk();
        MAXAdsManager ads = sdk.InstallManager();
        // Proves that handlers were attached in the first place; without it the count of 0 at the
        // end would prove nothing.
        Assert.True(sdk.HandlerCount > 20);
        var log = new List<string>();
        // Capturing starts after the installation, so its messages do not count and the log must
        // stay empty from here on.
        game.Log.MessageLogged += (_, text) => log.Add(text);

        EngineObject.Destroy(ads.gameObject);
        game.RunFrames(1);
        sdk.RaiseAppOpenLoaded();
        sdk.RaiseInterstitialLoaded();
        sdk.RaiseInterstitialLoadFailed();
        sdk.RaiseRewardedDisplayed();
        game.RunFrames(1);

        Assert.Equal(0, sdk.HandlerCount);
        Assert.Empty(log);
        // A manager still listening could have stopped game time when the rewarded ad was reported
        // as displayed.
        Assert.Equal(1f, Time.timeScale);
        Assert.Null(BaseAdsManager.INSTANCE);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "Get_Money")]
    [InlineData(2, "GetReward")]
    [InlineData(3, "Get_Skin")]
    [InlineData(4, "Revive")]
    [InlineData(5, "Test")]
    [InlineData(6, "FitnessUnlockArea")]
    [InlineData(7, "FitnessHirePoter")]
    [InlineData(8, "FitnessUpgradeRoom")]
    [InlineData(9, "FitnessUpGradePlayer")]
    [InlineData(10, "FitnessBattleGetMoney")]
    [InlineData(11, "")]
    [InlineData(-1, "")]
    public void RewardTypesMapToTheirPlacementWords(int type, string word)
    {
        using var t = new AdsGame();
        // The method takes no argument and reads this static field, so it must be set first. C#
        // does not range-check the cast, so -1 reaches the method as it is.
        BaseAdsManager.rewardType = (BaseAdsManager.RewardType)type;
        Assert.Equal(word, t.Ads.GetGAPlacementByRewardType());
    }
}
