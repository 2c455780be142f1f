namespace Vantrip.Game.Ads;

public sealed partial class DebugManager
{
    private void ShowInterTime() { }

    private void ShowAfkTime() { }

    private void ShowForceTime() { }

    private void ShowBannerTime() { }

    private void ShowBannerHistory() { }

    private void ShowProvider() { }

    private void SetRewardColor(Color color) { }

    private void RedrawAll() { }
}
