/*
 * Follows the app-open ad through the real game, from the splash to the runner scene and on
 * returns to the app. Boot installs the game with a chosen network, and each test enters it and
 * ticks until a state is reached. An ad on display stops game time, so Time.timeScale tells
 * whether the game is held. The network's latency and failure settings decide whether the ad
 * arrives in time, late or not at all, and its journal shows what was asked for and displayed.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Scenes;
using Vantrip.Engine.Timing;
using Vantrip.Game.Ads;
using Vantrip.Game.Services.AdNetwork;

namespace Vantrip.Game.Tests.Ads;

public class AppOpenAdTests
{
    /// <summary>The real game from its splash, with the ad layer installed as the boot does it.</summary>
    private static GameRuntime Boot(AdNetworkSettings network)
    {
        var game = new GameRuntime(new GameRuntimeOptions { DevelopmentBuild = true });
        GameBoot.Install(game, new GameBootOptions { Ads = new AdsSettings { Network = network } });
        return game;
    }

    private static bool MainIsActive() => SceneManager.GetActiveScene()?.name == "Main";

    /// <summary>
    /// Looked up through the current game, so it works only while a game is entered.
    /// </summary>
    private static LocalAdNetwork Network => GameRuntime.Current.GetSystem<LocalAdNetwork>();

    /// <summary>
    /// Tests the condition before each tick, so nothing runs if it already holds. The default limit
    /// of 5000 frames is about 83 s; running out fails the test instead of hanging it.
    /// </summary>
    private static void RunUntil(GameRuntime game, Func<bool> done, int maxFrames = 5000)
    {
        for (int i = 0; i < maxFrames && !done(); i++) game.Tick(1f / 60f);
        Assert.True(done(), "not reached in time");
    }

    [Fact]
    public void AtLaunchTheAppOpenAdHoldsTheSplashUntilThePlayerClosesIt()
    {
        using GameRuntime game = Boot(new AdNetworkSettings { LatencySeconds = 0.5f });
        using var _ = game.Enter();
        RunUntil(game, () => Network.Showing is { Displayed: true, Kind: AdKinds.AppOpen });
        Assert.Equal(0f, Time.timeScale);

        // Game time is stopped, so the splash's own 10 s never run out behind the ad.
        game.RunFrames(30 * 60);
        Assert.Equal("Splash", SceneManager.GetActiveScene()!.name);

        // The close is reported after the next frame, the splash sees it in the one after and the runner scene
        // comes in at the start of the third.
        Network.CloseShowing();
        game.RunFrames(3);
        Assert.True(MainIsActive());
        Assert.Equal(1f, Time.timeScale);
        var ads = (MAXAdsManager)BaseAdsManager.INSTANCE!;
        Assert.False(ads.canOpenAd);
        Assert.True(ads.appopened);
    }

    [Fact]
    public void AnAppOpenAdThatLoadsAfterTheSplashMovedOnIsNotShown()
    {
        using GameRuntime game = Boot(new AdNetworkSettings { LatencySeconds = 6f });
        using var _ = game.Enter();
        RunUntil(game, MainIsActive, 1000);
        RunUntil(game, () => Network.IsLoaded(AdKinds.AppOpen, "local-app-open"), 2000);
        // Gives the manager a second to react to the finished load; a wrongly shown ad would leave
        // a ShowAPPOPEN call in the journal.
        game.RunFrames(60);

        Assert.Equal(0, Count("call ShowAPPOPEN"));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void AFailedAppOpenLoadLetsTheSplashGoOnAtOnce()
    {
        using GameRuntime game = Boot(new AdNetworkSettings { LatencySeconds = 0.5f, FailLoad = AdKinds.AppOpen });
        using var _ = game.Enter();
        RunUntil(game, MainIsActive, 1000);
        // Far below the splash's 10 s, and about two latencies of 0.5 s: the splash leaves on the
        // failure report and does not wait out its own time.
        Assert.InRange(Time.time, 0.9f, 1.2f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryReturnToTheAppShowsAnAppOpenAdOnlyIfOneIsLoadedRightThen(bool loadedAtReturn)
    {
        using GameRuntime game = Boot(new AdNetworkSettings { LatencySeconds = 0.5f });
        using var _ = game.Enter();
        RunUntil(game, () => Network.Showing is { Displayed: true, Kind: AdKinds.AppOpen });
        Network.CloseShowing();
        RunUntil(game, MainIsActive);
        // The next app-open ad starts loading as the first one closes; it takes half a second of real time.
        if (loadedAtReturn) RunUntil(game, () => Network.IsLoaded(AdKinds.AppOpen, "local-app-open"));

        // Pausing and resuming stands for the player leaving the app and coming back.
        game.SendApplicationPause(true);
        game.SendApplicationPause(false);
        // Two seconds are longer than the half-second load, so in the false case an ad does become
        // ready after the return and must still not be shown.
        game.RunFrames(120);

        // The ad at launch is the first notice, so a shown return makes two.
        Assert.Equal(loadedAtReturn ? 2 : 1, Count("notice APPOPENDisplayed"));
        // Showing uses up the loaded ad, while the ad that came too late is still waiting. The
        // loaded state is therefore the opposite of the parameter.
        Assert.True(Network.IsLoaded(AdKinds.AppOpen, "local-app-open") != loadedAtReturn);
        // Nobody closes the second ad here, so game time is still stopped if it was shown.
        if (loadedAtReturn) Assert.Equal(0f, Time.timeScale);
        else Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void AnUnattendedRunClosesEveryAdByItselfSoNothingWaitsForAPlayer()
    {
        using var game = new GameRuntime(new GameRuntimeOptions { DevelopmentBuild = true });
        using var _ = game.Enter();
        GameBoot.Install(game, new GameBootOptions { Ads = new AdsSettings { Unattended = true } });
        RunUntil(game, () => Network.Showing is { Displayed: true, Kind: AdKinds.AppOpen });
        // Eight seconds is less than the splash's own 10 s, and game time stands still behind the
        // ad. The scene can change within this limit only if the ad closes without a player.
        RunUntil(game, MainIsActive, 8 * 60);

        int paid = 0;
        BaseAdsManager.INSTANCE!.ShowRewardAds(BaseAdsManager.RewardType.GetMoney, () => paid++);
        RunUntil(game, () => Network.Showing is { Displayed: true });
        RunUntil(game, () => Time.timeScale == 1f, 8 * 60);
        // Exactly one payment: the self-closing ad still earns its reward, and closing it does not
        // pay again.
        Assert.Equal(1, paid);
    }

    /// <summary>
    /// Counts exact matches over the whole journal, so entries from the launch are included.
    /// </summary>
    private static int Count(string what)
    {
        int n = 0;
        foreach (AdNetworkRecord r in Network.Journal) if (r.What == what) n++;
        return n;
    }
}
