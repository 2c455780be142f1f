using Vantrip.Engine.Timing;
using Vantrip.Engine.Core;
using Vantrip.Game.Ads;
using Vantrip.Game.Services.AdNetwork;
using Vantrip.Game.Shell;
using Vantrip.Game.Tests.Runner.Course;
using Vantrip.Game.Tests.Shell;

namespace Vantrip.Game.Tests.Runner.Menus;

/// <summary>The runner with the local ad network answering at once, and the steps a player takes on the menus.</summary>
internal static class MenuTesting
{
    public static AdsSettings Ads => new() { Network = new AdNetworkSettings { LatencySeconds = 0f } };

    public static CourseGame WithAds(int level = 4, string? dataFolder = null)
    {
        var g = new CourseGame(level: level, ads: Ads, dataFolder: dataFolder);
        g.RunUntil(() => BaseAdsManager.INSTANCE!.RewardedAdsIsReady(), 600);
        return g;
    }

    public static LocalAdNetwork Network(this CourseGame g) => g.Game.GetSystem<LocalAdNetwork>();

    /// <summary>Watches the rewarded ad on screen to its reward, closes it and runs until game time is back.</summary>
    public static void WatchAd(this CourseGame g)
    {
        LocalAdNetwork net = g.Network();
        g.RunUntil(() => net.Showing is { RewardEarned: true }, 3000);
        g.Frames(1);
        net.CloseShowing();
        g.RunUntil(() => Time.timeScale == 1f, 600);
    }

    public static void Tap(this CourseGame g, GameObject target) => g.Game.Tap(g.Pointer, target);

    public static Profile Saved => Profile.Instance!;

    /// <summary>Owns every skin (skin 0 worn), so wins go to the plain win panel.</summary>
    public static void OwnAllSkins()
    {
        for (int i = 0; i < UserData.SkinCount; i++) Saved.SetSkin(i, i == 0 ? 2 : 1);
    }

    /// <summary>The first object called <paramref name="name"/> under <paramref name="root"/> (inactive ones too).</summary>
    public static GameObject Find(this Component root, string name) =>
        FindIn(root.transform, name) ?? throw new InvalidOperationException($"no {name} under {root.name}");

    private static GameObject? FindIn(Transform t, string name)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            Transform c = t.GetChild(i);
            if (c.gameObject.name == name) return c.gameObject;
            GameObject? found = FindIn(c, name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Runs until the runner scene has been rebuilt (a new main screen).</summary>
    public static void UntilReloaded(this CourseGame g, MainScene old, int maxFrames = 400) =>
        g.RunUntil(() => g.Main is { } m && !ReferenceEquals(m, old), maxFrames);
}
