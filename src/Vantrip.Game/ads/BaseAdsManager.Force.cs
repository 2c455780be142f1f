using System.Collections;

namespace Vantrip.Game.Ads;

public partial class BaseAdsManager
{
    /// <summary>Starts the forced-interstitial routine unless it is running.</summary>
    public void showForceInterstitial()
    {
        if (crunning) return;
        ForceInter = StartCoroutine(ForceInterTimer());
    }

    /// <summary>Stops the forced-interstitial routine.</summary>
    public void stopForceInterstitial()
    {
        crunning = false;
        StopCoroutine(ForceInter);
    }

    /// <summary>
    /// Counts <see cref="FORCE_ADS"/> seconds of game time, shows the "CountDown" overlay over the last five, then
    /// shows an interstitial without any other check and hands over to a fresh routine. Game time stopped by the
    /// ad does not count, so forced interstitials come every <see cref="FORCE_ADS"/> seconds of play.
    /// </summary>
    private IEnumerator ForceInterTimer()
    {
        crunning = true;
        float t = 0f;
        bool showCount = false;
        bool showAds = false;
        CountDownOverlay overlay = CountDownOverlay.Find();
        int shownSeconds = int.MinValue;
        DebugManager? panel = DebugManager.instance;
        while (t < FORCE_ADS)
        {
            t += Time.deltaTime;
            if (!showAds && panel != null) panel.updateForceTimeInterval(t);
            if (t > FORCE_ADS - 5f && !showCount)
            {
                overlay.SetActive(true);
                showCount = true;
            }
            if (t > FORCE_ADS - 5f && !showAds)
            {
                float left = FORCE_ADS - t;
                int seconds = (int)MathF.Ceiling(left);
                // The number only changes once a second; the text is not rebuilt in between.
                if (seconds != shownSeconds)
                {
                    shownSeconds = seconds;
                    overlay.SetSeconds(seconds);
                }
                overlay.SetFill(1f - left / 5f);
            }
            if (t > FORCE_ADS - 0.1f && !showAds)
            {
                showAds = true;
                if (panel != null) panel.resetForceTime();
                overlay.SetActive(false);
                crunning = false;
                ShowInterstitial();
                if (!crunning) ForceInter = StartCoroutine(ForceInterTimer());
            }
            yield return null;
        }
    }
}
