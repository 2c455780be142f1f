using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Engine.Scenes;
using Vantrip.Engine.UI;
using Vantrip.Game.Ads;
using Vantrip.Game.Services;
using Vantrip.Game.Services.AdNetwork;

namespace Vantrip.Bench.Scenarios;

/// <summary>
/// The ad layer in steady play, headless: the ad manager with its loop timer, the callback queue, the debug panel
/// (closed, as in play; open, it rewrites its clock labels ten times a second), a rewarded-ad button whose watchers
/// keep asking whether an ad is ready, and the local ad network with a loaded interstitial, a loaded rewarded ad and
/// the banner up. Measured between two banner refreshes, 600 frames after a warm-up.
/// </summary>
public static class AdsScenario
{
    public const int Frames = 600;

    public static int Run(string[] args)
    {
        using var game = new GameRuntime();
        using GameRuntime.EnterScope _ = game.Enter();
        game.Scenes.Register(0, "Splash", _ => { });
        game.Scenes.Register(1, "Play", _ => new GameObject("Level"));
        AdsBoot.Install(game, new AdsSettings { Network = new AdNetworkSettings { LatencySeconds = 0.2f } });
        game.Scenes.LoadScene(0);
        game.Tick(1f / 60f);
        BaseAdsManager.INSTANCE!.NotShowOpenAd();
        // The banner comes 5 s after a scene loads once the network is up, as when the splash hands over.
        for (int i = 0; i < 30; i++) game.Tick(1f / 60f);
        game.Scenes.LoadScene(1);

        // A shop page's rewarded-ad button with both readiness watchers, logging off as in a release build.
        GameObject shop = UiParts.OverlayCanvas("Shop", 5);
        RectTransform adButton = UiParts.Box(shop.transform, "FreeSkin", new(0.5f, 0.5f), new(0f, 0f), new(300f, 120f));
        UiParts.Button(adButton, "UI/buttons/Green", new Color(1f, 1f, 1f, 1f), "Free", 40, static () => { });
        adButton.gameObject.AddComponent<RewardReady>();
        adButton.gameObject.AddComponent<RewardedAdsButtonSelfCheck>();
        Vantrip.Engine.Diagnostics.Debug.logEnabled = false;

        // Past the banner's first show and first refresh, so the measured frames hold no ad event at all.
        LocalAdNetwork network = game.GetSystem<LocalAdNetwork>();
        for (int i = 0; i < 60 * 120 && Count(network, "notice BANNERLoaded") < 2; i++) game.Tick(1f / 60f);
        BenchClock.Warm(game, 60);
        (double seconds, long bytes) = BenchClock.Measure(game, Frames);
        Console.WriteLine($"frames_per_second={Frames / seconds:F0}");
        Console.WriteLine($"bytes_per_frame={bytes / Frames}");
        Console.WriteLine($"ad_events_in_window={Count(network, "notice BANNERLoaded") - 2}");
        return 0;
    }

    private static int Count(LocalAdNetwork network, string what)
    {
        int n = 0;
        foreach (AdNetworkRecord r in network.Journal) if (r.What == what) n++;
        return n;
    }
}
