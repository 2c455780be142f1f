using Vantrip.Engine.Scenes;
using Vantrip.Engine.Timing;
using Vantrip.Game.Ads;
using Vantrip.Game.Services;
using Vantrip.Game.Services.AdNetwork;

namespace Vantrip.Game.Tests.Ads;

/// <summary>
/// The four ad kinds under each fault the local network can be set to, in four minutes of play where the game
/// asks for the kind every 40 s and a player closes each ad after 6 s on screen: every reward the network reports
/// is paid exactly once (twice-reported ones too), failed loads are retried between 2 and 64 s apart, and the game
/// clock always comes back, so nothing hangs.
/// </summary>
public class AdFaultMatrixTests
{
    public enum Fault { NoFill, PartialFill, LoadFailure, ShowFailure, ZeroLatency, LongLatency, DoubleReward }

    private const int Seconds = 240, AskEvery = 40;
    private const double WatchSeconds = 6;

    private static readonly AdKinds[] Kinds = [AdKinds.AppOpen, AdKinds.Interstitial, AdKinds.Rewarded, AdKinds.Banner];

    public static TheoryData<Fault, AdKinds> Cases
    {
        get
        {
            var cases = new TheoryData<Fault, AdKinds>();
            foreach (Fault f in Enum.GetValues<Fault>())
                foreach (AdKinds k in Kinds) cases.Add(f, k);
            return cases;
        }
    }

    private static AdNetworkSettings SettingsFor(Fault fault, AdKinds kind) => fault switch
    {
        Fault.NoFill => new() { LatencySeconds = 0.5f, FillRate = 0f },
        Fault.PartialFill => new() { LatencySeconds = 0.5f, FillRate = 0.5f, Seed = 3 },
        Fault.LoadFailure => new() { LatencySeconds = 0.5f, FailLoad = kind },
        Fault.ShowFailure => new() { LatencySeconds = 0.5f, FailShow = kind },
        Fault.ZeroLatency => new() { LatencySeconds = 0f },
        Fault.LongLatency => new() { LatencySeconds = 20f },
        _ => new() { LatencySeconds = 0.5f, DoubleReward = true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachRewardIsPaidOnceFailedLoadsBackOffAndNothingHangs(Fault fault, AdKinds kind)
    {
        AdNetworkSettings settings = SettingsFor(fault, kind);
        using var t = new AdsGame(settings);
        var paid = new List<int>();
        SceneManager.LoadScene("Main"); // the banner comes 5 s after a scene loads
        // The last asks are followed by half a minute of play, long enough for any answer to arrive and be closed.
        for (int second = 1; second <= Seconds + 30; second++)
        {
            for (int f = 0; f < 60; f++)
            {
                t.Frames(1);
                if (t.Network.Showing is { Displayed: true } ad && t.Game.Time.unscaledTimeAsDouble - ad.DisplayedAt >= WatchSeconds)
                    t.Network.CloseShowing();
            }
            if (second % AskEvery == 0 && second <= Seconds) Ask(t, kind, paid);
        }

        // Nothing hangs: no ad is left up and the game clock and sound are back.
        Assert.Null(t.Network.Showing);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(AudioListener.pause);

        // Each reward the network reported, once or twice, paid exactly one request, and no request was paid twice.
        Assert.All(paid, n => Assert.InRange(n, 0, 1));
        Assert.Equal(t.Count("notice RewardedReceivedReward"), paid.Sum());
        if (kind == AdKinds.Rewarded && fault is Fault.ZeroLatency or Fault.DoubleReward or Fault.LongLatency)
            Assert.True(paid.Sum() >= 1, "no rewarded ad paid on a network that fills");
        if (kind == AdKinds.Rewarded && fault is Fault.NoFill or Fault.LoadFailure or Fault.ShowFailure) Assert.Equal(0, paid.Sum());

        if (kind is AdKinds.Interstitial or AdKinds.Rewarded && fault is Fault.NoFill or Fault.LoadFailure)
            AssertBacksOff(t, kind == AdKinds.Interstitial ? "call LoadINTER" : "call LoadREWARDED", settings.LatencySeconds);
    }

    private static void Ask(AdsGame t, AdKinds kind, List<int> paid)
    {
        switch (kind)
        {
            case AdKinds.AppOpen:
                t.Game.SendApplicationPause(true);
                t.Game.SendApplicationPause(false);
                break;
            case AdKinds.Interstitial:
                t.Ads.ShowNormalInterstitial();
                break;
            case AdKinds.Rewarded:
                int request = paid.Count;
                paid.Add(0);
                t.Ads.ShowRewardAds(BaseAdsManager.RewardType.GetMoney, () => paid[request]++);
                break;
            default:
                SceneManager.LoadScene("Main");
                break;
        }
    }

    // Failed loads are tried again after 2, 4, 8 … seconds of game time, never sooner and never more than 64 s apart.
    private static void AssertBacksOff(AdsGame t, string load, float latency)
    {
        List<AdNetworkRecord> calls = t.Records(load);
        Assert.True(calls.Count >= 4, $"only {calls.Count} × {load} in {Seconds} s");
        for (int i = 1; i < calls.Count; i++)
        {
            double gap = calls[i].GameTime - calls[i - 1].GameTime;
            Assert.InRange(gap, 2.0 - 1e-3, 64.0 + latency + 0.1);
        }
    }
}
