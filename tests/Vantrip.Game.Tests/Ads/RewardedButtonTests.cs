/*
 * Checks the components that tie shop buttons and the banner strip to the state of the ads. Each
 * test builds a small canvas in code, adds one component to a box and runs frames, then reads the
 * button's interactable flag or the box's size. The drawn screen comes from DrawnAdsTests.AdScreen
 * with network latency set to zero, so that loading adds little to the frame counts.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Engine.UI;
using Vantrip.Game.Ads;
using Vantrip.Game.Services.AdNetwork;

namespace Vantrip.Game.Tests.Ads;

public class RewardedButtonTests
{
    [Fact]
    public void RewardReadyKeepsItsButtonOffForNinetyFramesThenFollowsReadiness()
    {
        using var s = new DrawnAdsTests.AdScreen(new AdNetworkSettings { LatencySeconds = 0f });
        s.Ads.NotShowOpenAd();
        s.RunUntil(() => s.Ads.RewardedAdsIsReady());
        GameObject canvas = Vantrip.Game.Services.UiParts.OverlayCanvas("Shop", 5);
        RectTransform rt = Vantrip.Game.Services.UiParts.Box(canvas.transform, "Ad", new(0.5f, 0.5f), new(0f, 0f), new(300f, 120f));
        Button button = Vantrip.Game.Services.UiParts.Button(rt, "UI/buttons/Green", new Color(1f, 1f, 1f, 1f), "Free", 40, () => { });
        // The ad is already loaded here, so the 90 frames off come from the component itself and
        // not from waiting for the network.
        rt.gameObject.AddComponent<RewardReady>();

        s.Game.RunFrames(90);
        Assert.False(button.interactable);
        // Frame 91 is the first on which the button may follow readiness; this pins the boundary
        // from both sides.
        s.Game.RunFrames(1);
        Assert.True(button.interactable);
    }

    [Fact]
    public void SelfCheckEnablesTheButtonOnlyWhileARewardedAdIsLoaded()
    {
        using var s = new DrawnAdsTests.AdScreen(new AdNetworkSettings { LatencySeconds = 0f, FailLoad = AdKinds.Rewarded });
        s.Ads.NotShowOpenAd();
        GameObject canvas = Vantrip.Game.Services.UiParts.OverlayCanvas("Shop", 5);
        RectTransform rt = Vantrip.Game.Services.UiParts.Box(canvas.transform, "Ad", new(0.5f, 0.5f), new(0f, 0f), new(300f, 120f));
        Button button = Vantrip.Game.Services.UiParts.Button(rt, "UI/buttons/Green", new Color(1f, 1f, 1f, 1f), "Free", 40, () => { });
        rt.gameObject.AddComponent<RewardedAdsButtonSelfCheck>();
        s.Game.RunFrames(200);
        Assert.False(button.interactable);

        // The settings are swapped on the running network, so a later load attempt can succeed
        // where the earlier ones failed.
        s.Network.Settings = s.Network.Settings with { FailLoad = AdKinds.None };
        s.RunUntil(() => s.Ads.RewardedAdsIsReady(), 9000);
        // The button need not follow readiness in the same frame; these frames leave the component
        // time to check again.
        s.Game.RunFrames(125);
        Assert.True(button.interactable);
    }

    [Fact]
    public void TheBannerPlaceholderReservesTheBannersStrip()
    {
        using var s = new DrawnAdsTests.AdScreen(new AdNetworkSettings { LatencySeconds = 0f });
        GameObject canvas = Vantrip.Game.Services.UiParts.OverlayCanvas("Main UI", 5);
        RectTransform rt = Vantrip.Game.Services.UiParts.Box(canvas.transform, "BannerSpace", new(0.5f, 0f), new(0f, 0f), new(10f, 10f));
        rt.gameObject.AddComponent<Banner>();
        s.Game.RunFrames(1);
        // The box was made 10 by 10, so the expected 1180 by 109 can only come from the component.
        Assert.Equal(new System.Numerics.Vector2(540 + 640, 84 + 25), rt.sizeDelta);
    }
}
