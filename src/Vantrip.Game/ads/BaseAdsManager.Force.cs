namespace Vantrip.Game.Ads;

public partial class BaseAdsManager
{
    /// <summary>Starts the forced-interstitial routine unless it is running.</summary>
    public void showForceInterstitial()
    {
        // The countdown routine lands with the drawn overlay.
    }

    /// <summary>Stops the forced-interstitial routine.</summary>
    public void stopForceInterstitial()
    {
        crunning = false;
        StopCoroutine(ForceInter);
    }
}
