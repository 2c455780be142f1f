using Vantrip.Engine.UI;
using Vantrip.Game.Services.AdNetwork;

namespace Vantrip.Game.Autoplay;

public sealed partial class AutoplayPilot
{
    /// <summary>Seconds of real time the pilot looks at an interstitial or app-open ad before it closes it.</summary>
    public const double AdGlanceSeconds = 1.5;

    /// <summary>
    /// While a full-screen ad of the local network covers the game, the pilot acts as a player does: the finger
    /// comes off the screen (a finger held on the ad would click it), and once the ad may be closed (an
    /// interstitial or app-open ad after a glance, a rewarded ad once it has paid) it taps the close button. It
    /// never taps the ad itself. False when no ad is up.
    /// </summary>
    private bool HandleFullScreenAd(GameRuntime runtime, out PointerSample sample)
    {
        LocalAdNetwork? network = runtime.FindSystem<LocalAdNetwork>();
        LocalAdShowing? ad = network?.Showing;
        if (network is null || ad is null || !ad.Displayed)
        {
            sample = default;
            return false;
        }
        if (_finger.Down)
        {
            sample = Release();
            return true;
        }
        bool mayClose = ad.Kind == AdKinds.Rewarded
            ? ad.RewardEarned
            : runtime.Time.unscaledTimeAsDouble - ad.DisplayedAt >= AdGlanceSeconds;
        if (mayClose && network.View is AdNetworkCanvas { Root: { } root } && FindButton(root.transform, "Close") is { } close)
        {
            Tap(ScreenCentre(close));
            _finger.WaitFrames = 10;
        }
        sample = _finger.Now;
        return true;
    }
}
