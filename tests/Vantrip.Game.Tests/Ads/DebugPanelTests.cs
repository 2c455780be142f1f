/*
 * Checks the debug panel's own figures and test buttons by calling its methods directly instead of
 * tapping. AdsGame supplies the installed ad layer, and the panel is reached through
 * DebugManager.instance. The ad settings are static, so the table test writes them after the
 * installation and then asks the panel to refresh.
 */
using Vantrip.Engine.Timing;
using Vantrip.Game.Ads;

namespace Vantrip.Game.Tests.Ads;

public class DebugPanelTests
{
    [Fact]
    public void BannerHistoryKeepsTheLastThreeIntervals()
    {
        // Banner loads fail here so that a loaded banner does not add intervals between the test's
        // own calls.
        using var t = new AdsGame(AdsGame.Quick with { FailLoad = Vantrip.Game.Services.AdNetwork.AdKinds.Banner });
        DebugManager panel = DebugManager.instance!;
        panel.bannertime = 0f;
        float[] gaps = [1f, 2f, 3f, 4f, 5f];
        foreach (float gap in gaps)
        {
            // Four frames of 0.25 s make a second, so a gap of 3 runs 12 frames. Quarters add up
            // exactly in floating point.
            t.Frames((int)(gap * 4), 0.25f);
            panel.setBannerTime();
        }

        // Five intervals went in; 1 and 2 have dropped out and the oldest of the remaining three
        // comes first.
        Assert.Equal("3.0__4.0__5.0__", panel.BannerHistoryText());
        Assert.True(panel.trigger);
        // The trigger lasts until the next frame, and the banner clock has restarted from 0, so
        // one frame brings it to 0.25.
        t.Frames(1, 0.25f);
        Assert.False(panel.trigger);
        Assert.Equal(0.25f, panel.bannertime);
    }

    [Theory]
    [InlineData(null, 20f, 15f, 30f, new[] { "20", "-", "-" }, new[] { "15", "-", "-" }, new[] { "30", "-", "-" })]
    [InlineData(null, 15f, 60f, 50f, new[] { "-", "15", "-" }, new[] { "-", "60", "-" }, new[] { "-", "50", "-" })]
    // With other remote references, a value that matches only the default reference shows in the default column.
    [InlineData(new[] { 1f, 2f, 3f }, 15f, 15f, 30f, new[] { "-", "-", "15" }, new[] { "15", "-", "-" }, new[] { "30", "-", "-" })]
    public void SourceTableShowsWhichReferenceEachSettingMatches(float[]? remote, float afk, float force, float inter,
        string[] idleRow, string[] forceRow, string[] interRow)
    {
        using var t = new AdsGame();
        t.Frames(1);
        // Set after AdsGame is built, because the installation fills these same fields with the
        // remote defaults.
        BaseAdsManager.AFK_ADS = afk;
        BaseAdsManager.FORCE_ADS = force;
        BaseAdsManager.INTER_ADS = inter;
        DebugManager panel = DebugManager.instance!;
        // The remote references must be in place before the refresh that compares against them. In
        // these cases they affect the idle row: a forced value of 15 stays in the first column
        // with or without them.
        if (remote is not null) panel.initRemoteData(remote);
        panel.updateTimeInfo();

        Assert.Equal(idleRow, panel.SourceRowIdle);
        Assert.Equal(forceRow, panel.SourceRowForce);
        Assert.Equal(interRow, panel.SourceRowInter);
        Assert.Equal(afk == 20f ? 20f : 0f, panel.AfkAB);
    }

    [Fact]
    public void TheRewardTestPaysThroughTheAdServiceAndTheForcedTestStartsTheRoutine()
    {
        using var t = new AdsGame();
        t.UntilReady();
        DebugManager panel = DebugManager.instance!;
        panel.adProvider();
        Assert.Equal("MAX", panel.ProviderText);

        panel.showReward();
        Assert.Equal(BaseAdsManager.RewardType.Test, BaseAdsManager.rewardType);
        t.RunUntil(() => t.Network.Showing is { RewardEarned: true });
        // The network marks the reward as earned first; one more frame lets it reach the panel,
        // before the ad is closed.
        t.Frames(1);
        Assert.Equal(1, panel.TestRewardsReceived);
        t.Network.CloseShowing();
        t.RunUntil(() => Time.timeScale == 1f);

        panel.test();
        Assert.True(t.Ads.crunning);
        // This call comes while the routine is already running, and the forced clock must still
        // advance in the next frame.
        panel.test();
        t.Frames(1);
        Assert.True(panel.forceTime > 0f);
    }

    [Fact]
    public void FrameRateReadoutAveragesOverEachSecondOfRealTime()
    {
        using var t = new AdsGame();
        var fps = new Vantrip.Engine.Core.GameObject("fps").AddComponent<FPS>();
        t.Frames(70);
        Assert.Equal("FPS:60.00", fps.Shown);
        // About ten fast frames are left over from the last period, so the next one mixes both
        // rates. 70 frames at 1/30 s last 2.3 s, enough for a further full period of slow frames
        // only.
        t.Frames(70, 1f / 30f);
        Assert.Equal("FPS:30.00", fps.Shown);
        Assert.Equal(1f, Time.timeScale);
    }
}
