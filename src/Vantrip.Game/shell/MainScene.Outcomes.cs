/*
 * Reacts to the three run endings that MainScene subscribes to in Awake, turning each into a page,
 * an analytics report and an interstitial request, with wins first offered to the best-reward
 * screen.
 */
using Vantrip.Game.Ads;
using Vantrip.Game.Services;

namespace Vantrip.Game.Shell;

public partial class MainScene
{
    private void OnGameWin(GameEvent eventType, Component sender, object? param)
    {
        // With rewardLevel at 8, levels 8 and 16 stop here; OpenBestReward has then already asked
        // for the interstitial.
        if (OpenBestReward()) return;
        // A value that is not a float is a fault of the poster; the cast says so.
        float rate = param is null ? 1f : (float)param;
        BaseAdsManager.INSTANCE?.ShowNormalInterstitial();
        GameServices.Current.Analytics.AddProgressionEvent(ProgressionStatus.Complete, ProgressionName(Level));
        finishPage?.ShowWin(rate);
    }

    private void OnGameOver(GameEvent eventType, Component sender, object? param)
    {
        if (finishPage != null)
        {
            // Awake switched the page off, so it is activated before its panel is chosen.
            finishPage.gameObject.SetActive(true);
            finishPage.ShowPanel(1);
        }
        GameServices.Current.Analytics.AddProgressionEvent(ProgressionStatus.Fail, ProgressionName(Level));
        BaseAdsManager.INSTANCE?.ShowNormalInterstitial();
    }

    private void OnGameBossWin(GameEvent eventType, Component sender, object? param)
    {
        if (OpenBestReward()) return;
        finishPage?.ShowBossWin();
        GameServices.Current.Analytics.AddProgressionEvent(ProgressionStatus.Complete, ProgressionName(Level));
        BaseAdsManager.INSTANCE?.ShowNormalInterstitial();
    }
}
