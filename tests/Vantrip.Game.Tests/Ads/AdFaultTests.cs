/*
 * Plays the game's ad code against a local network set to fail loads, fail displays or succeed,
 * and checks what reaches the player and the analytics. Each test builds an AdsGame, steps it by
 * frames and asks for ads through t.Ads; where an ad does appear, the test clicks or closes it
 * through t.Network. Outcomes are read from the counted calls and notices, the log, the game clock
 * and the analytics lines. Tests that expect an ad wait for it to load before asking and to appear
 * before touching it.
 */
using Vantrip.Engine.Timing;
using Vantrip.Game.Ads;
using Vantrip.Game.Services;
using Vantrip.Game.Services.AdNetwork;
using Vantrip.Game.Services.Analytics;

namespace Vantrip.Game.Tests.Ads;

public class AdFaultTests
{
    [Fact]
    public void WithNoNetworkEveryLoadFailsBacksOffAndTheGamePlaysOnWithoutAds()
    {
        using var t = new AdsGame(AdsGame.Quick with { FailLoad = AdKinds.All });
        int paid = 0, closed = 0;
        t.Ads.onCloseInterstitial += () => closed++;
        for (int second = 0; second < 300; second++)
        {
            t.Frames(60);
            Assert.Equal(1f, Time.timeScale);
            // Asks at seconds 39, 79 and so on up to 279, seven times in all, so requests keep
            // coming while loads are failing.
            if (second % 40 == 39)
            {
                t.Ads.ShowNormalInterstitial();
                t.Ads.ShowRewardAds(BaseAdsManager.RewardType.GetMoney, () => paid++);
            }
        }

        Assert.Equal(0, paid);
        Assert.Equal(0, closed);
        Assert.Equal(0, t.Count("notice INTERDisplayed") + t.Count("notice REWARDEDDisplayed") + t.Count("notice APPOPENDisplayed"));
        Assert.False(AudioListener.pause);
        // Backing off, not hammering: 300 s of failures make only a handful of attempts per kind.
        Assert.InRange(t.Count("call LoadINTER"), 5, 9);
        // With waits that double from 2 s up to a ceiling of 64 s, loads fall at about 0, 2, 6,
        // 14, 30, 62, 126, 190 and 254 s. That is nine, the upper bound.
        Assert.InRange(t.Count("call LoadREWARDED"), 5, 9);
        Assert.True(t.Logged("Load Banner Failed! local-banner"));
    }

    [Theory]
    [InlineData(AdKinds.Interstitial)]
    [InlineData(AdKinds.Rewarded)]
    public void AFailedDisplayIsReportedAndReloadedAndNeverStopsTheGame(AdKinds kind)
    {
        using var t = new AdsGame(AdsGame.Quick with { FailShow = kind });
        var analytics = (LocalAnalytics)GameServices.Current.Analytics;
        t.UntilReady();
        // Counted once the ads are ready, so the first loads are already in it and the one extra
        // load expected below is the reload after the failed display.
        int loadsBefore = t.Count(kind == AdKinds.Interstitial ? "call LoadINTER" : "call LoadREWARDED");
        int paid = 0;
        if (kind == AdKinds.Interstitial)
        {
            t.Frames(124, 0.25f);
            t.Ads.ShowNormalInterstitial();
        }
        else
        {
            t.Ads.ShowRewardAds(BaseAdsManager.RewardType.GetSkin, () => paid++);
        }
        // Checks the clock after each frame, because a stop that lasted only a few frames would
        // not show in a single check at the end.
        for (int i = 0; i < 600; i++)
        {
            t.Frames(1);
            Assert.Equal(1f, Time.timeScale);
        }

        // A rewarded ad is reported under a placement that depends on its reward type, here
        // GetSkin; the interstitial uses its own kind as the placement.
        string placement = kind == AdKinds.Interstitial ? "Interstitial" : "Get_Skin";
        string adType = kind == AdKinds.Interstitial ? "Interstitial" : "RewardedVideo";
        Assert.Contains(analytics.Lines, l => l.Contains("\"action\":\"FailedShow\"") && l.Contains($"\"adType\":\"{adType}\"")
            && l.Contains($"\"placement\":\"{placement}\"") && l.Contains("\"sdk\":\"applovin\""));
        Assert.Equal(loadsBefore + 1, t.Count(kind == AdKinds.Interstitial ? "call LoadINTER" : "call LoadREWARDED"));
        Assert.Equal(0, paid);
        if (kind == AdKinds.Interstitial) Assert.True(t.Logged("播放插页广告失败DisplayFailed"));
    }

    [Fact]
    public void AfterAnAdTheGameClockReturnsToTheScaleOfTheFirstFrame()
    {
        using var t = new AdsGame();
        t.UntilReady();
        Assert.Equal(1f, t.Ads.originTimeScale);
        // Slow motion was on when the ad came.
        Time.timeScale = 0.25f;
        t.Ads.ShowRewardAds(BaseAdsManager.RewardType.GetMoney, () => { });
        // The ad stops the clock some time after the request, so the test waits for that before
        // closing it.
        t.RunUntil(() => Time.timeScale == 0f);
        Assert.True(AudioListener.pause);
        t.Network.CloseShowing();
        // Waits for any scale but 0, not for 1, so a return to the wrong scale ends the wait and
        // is caught by the check below.
        t.RunUntil(() => Time.timeScale != 0f);

        // The clock goes back to originTimeScale, which is 1, and not to the 0.25 in force when
        // the ad was asked for.
        Assert.Equal(1f, Time.timeScale);
        Assert.False(AudioListener.pause);
    }

    [Fact]
    public void EveryImpressionClickAndFailureIsReportedWithTheNetworkNameAndPlacement()
    {
        // Only the banner fails to load, which puts one FailedShow line ahead of the lines for the
        // two ads that do appear.
        using var t = new AdsGame(AdsGame.Quick with { FailLoad = AdKinds.Banner });
        var analytics = (LocalAnalytics)GameServices.Current.Analytics;
        t.UntilReady();
        t.Frames(124, 0.25f);
        t.Ads.ShowNormalInterstitial();
        t.RunUntil(() => t.Network.Showing is { Displayed: true });
        t.Network.ClickShowing();
        t.Frames(2);
        t.Network.CloseShowing();
        // Closing the first interstitial leads to another load; the rewarded ad is asked for only
        // once that has finished.
        t.RunUntil(() => t.Network.IsLoaded(AdKinds.Interstitial, t.Ads.interstitialAdsAppId));
        t.Ads.ShowRewardAds(BaseAdsManager.RewardType.UpGradeFitnessPlayer, () => { });
        t.RunUntil(() => t.Network.Showing is { Displayed: true });
        t.Network.ClickShowing();
        t.Frames(2);
        t.Network.CloseShowing();
        t.Frames(2);

        var ad = new List<string>();
        foreach (string line in analytics.Lines)
        {
            if (!line.Contains("\"type\":\"ad\"")) continue;
            int a = line.IndexOf("\"action\":", StringComparison.Ordinal);
            // Keeps the text from "action" up to the closing brace, so whatever stands before it
            // in the line does not have to match.
            ad.Add(line[a..^1]);
        }
        // Compares the whole list, so an extra, missing or reordered ad line fails the test.
        Assert.Equal(
        [
            "\"action\":\"FailedShow\",\"adType\":\"Banner\",\"sdk\":\"applovin\",\"placement\":\"Banner\"",
            "\"action\":\"Show\",\"adType\":\"Interstitial\",\"sdk\":\"applovin\",\"placement\":\"Interstitial\"",
            "\"action\":\"Clicked\",\"adType\":\"Interstitial\",\"sdk\":\"applovin\",\"placement\":\"Interstitial\"",
            "\"action\":\"Show\",\"adType\":\"RewardedVideo\",\"sdk\":\"applovin\",\"placement\":\"FitnessUpGradePlayer\"",
            "\"action\":\"Clicked\",\"adType\":\"RewardedVideo\",\"sdk\":\"applovin\",\"placement\":\"FitnessUpGradePlayer\"",
        ], ad);
        // Revenue lines have their own type and were skipped by the loop above, so the
        // interstitial's is looked for separately.
        Assert.Contains(analytics.Lines, l => l.Contains("\"type\":\"revenue\"") && l.Contains("\"adUnit\":\"local-interstitial\""));
    }
}
