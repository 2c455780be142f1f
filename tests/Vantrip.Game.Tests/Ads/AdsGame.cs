using Vantrip.Engine.Core;
using Vantrip.Engine.Diagnostics;
using Vantrip.Engine.Pointer;
using Vantrip.Engine.Scenes;
using Vantrip.Game.Ads;
using Vantrip.Game.Content.Pictures;
using Vantrip.Game.Services.AdNetwork;

namespace Vantrip.Game.Tests.Ads;

/// <summary>
/// A running game with the ad layer installed: a first scene "Splash" (with an optional root "GameInit"), a scene
/// "Main", the local ad network answering in the next frame unless told otherwise, and the log captured.
/// </summary>
internal sealed class AdsGame : IDisposable
{
    private readonly GameRuntime.EnterScope _scope;

    public AdsGame(AdNetworkSettings? network = null, bool launchWindow = false, string? dataFolder = null,
        Action<Scene>? splash = null, AdsSettings? settings = null, Action<GameRuntime>? beforeFirstFrame = null,
        IPointerSource? pointer = null)
    {
        Game = new GameRuntime(new GameRuntimeOptions { DataFolder = dataFolder, DevelopmentBuild = true, Pointer = pointer });
        _scope = Game.Enter();
        Game.Log.MessageLogged += (level, text) => { lock (Log) Log.Add(text); };
        // The ad layer's debug panel and full-screen ads show the game's pictures.
        PictureCatalog.Register(Game.Resources);
        Game.Scenes.Register(0, "Splash", s => splash?.Invoke(s));
        Game.Scenes.Register(1, "Main", _ => new GameObject("Level"));
        settings ??= new AdsSettings();
        AdsBoot.Install(Game, settings with { Network = network ?? Quick });
        beforeFirstFrame?.Invoke(Game);
        Game.Scenes.LoadScene(0);
        Game.RunFrames(1);
        // Most cases are about play after the launch: the splash has moved on and no app-open ad may show.
        if (!launchWindow) Ads.NotShowOpenAd();
    }

    /// <summary>A network that answers in the next frame and fills every load.</summary>
    public static AdNetworkSettings Quick => new() { LatencySeconds = 0f };

    public GameRuntime Game { get; }

    public List<string> Log { get; } = new();

    public MAXAdsManager Ads => (MAXAdsManager)BaseAdsManager.INSTANCE!;

    public LocalAdNetwork Network => Game.GetSystem<LocalAdNetwork>();

    public void Frames(int n, float dt = 1f / 60f)
    {
        for (int i = 0; i < n; i++) Game.Tick(dt);
    }

    /// <summary>Runs frames until the condition holds; fails the test if it never does.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 20000, float dt = 1f / 60f)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Game.Tick(dt);
        }
        Assert.Fail($"condition not met within {maxFrames} frames");
        return maxFrames;
    }

    /// <summary>Until the network has set every ad kind up and loaded the first ads.</summary>
    public void UntilReady() => RunUntil(() => Network.IsLoaded(AdKinds.Rewarded, Ads.rewardedAppId)
        && Network.IsLoaded(AdKinds.Interstitial, Ads.interstitialAdsAppId));

    public int Count(string what)
    {
        int n = 0;
        foreach (AdNetworkRecord r in Network.Journal) if (r.What == what) n++;
        return n;
    }

    public List<AdNetworkRecord> Records(string what)
    {
        var list = new List<AdNetworkRecord>();
        foreach (AdNetworkRecord r in Network.Journal) if (r.What == what) list.Add(r);
        return list;
    }

    public bool Logged(string text)
    {
        lock (Log) return Log.Contains(text);
    }

    public void Dispose()
    {
        _scope.Dispose();
        Game.Dispose();
    }
}
