namespace Vantrip.Game.Ads;

public sealed partial class MAXAdsManager
{
    /// <summary>Tells the splash controller that the runner scene may come in.</summary>
    private static void LetSplashGoOn(GameObject root) => root.GetComponent<ISplashGate>()?.LetGoOn();
}
