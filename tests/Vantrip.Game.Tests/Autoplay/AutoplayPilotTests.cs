/*
 * Plays the real game at a fixed seed and 60 frames a second with the autoplay pilot in charge and
 * ads enabled, then reads the local analytics lines to see which ads were shown and clicked.
 */
using Vantrip.Engine.Core;
using Vantrip.Game.Ads;
using Vantrip.Game.Services;
using Vantrip.Game.Services.Analytics;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Autoplay;

public class AutoplayPilotTests
{
    [Fact]
    public void AnUnattendedRunWithAdsGetsThroughLevelsWithoutEverClickingAnAd()
    {
        using var game = new GameRuntime(new GameRuntimeOptions { Seed = 11, ScreenWidth = 540, ScreenHeight = 960 });
        using GameRuntime.EnterScope scope = game.Enter();
        AdsSettings ads = AdsSettings.ForRun(null, null, [], headless: true, autoplay: true, debug: false);
        GameBoot.Install(game, new GameBootOptions { Level = 1, Autoplay = true, Ads = ads });
        // Waits at most ten frames for the splash object, then skips its wait with LoadNext. The
        // play loop after it stops once the level passes 5 or after 45,000 frames, which is 750
        // seconds of game time.
        for (int i = 0; i < 10 && EngineObject.FindObjectOfType<GameInit>() is null; i++) game.Tick(1f / 60f);
        EngineObject.FindObjectOfType<GameInit>()?.LoadNext();

        // Interstitials come from the third level on, over the start screen and the pages.
        for (int f = 0; f < 9000 * 5 && (Profile.Instance?.Level ?? 0) <= 5; f++) game.Tick(1f / 60f);

        var analytics = (LocalAnalytics)GameServices.Current.Analytics;
        Assert.True(Profile.Instance!.Level > 5, $"the pilot got to level {Profile.Instance.Level}");
        // An interstitial must really have appeared, or the check that none was clicked would
        // prove nothing.
        Assert.Contains(analytics.Lines, l => l.Contains("\"action\":\"Show\"") && l.Contains("\"adType\":\"Interstitial\""));
        Assert.DoesNotContain(analytics.Lines, l => l.Contains("\"action\":\"Click"));
    }
}
