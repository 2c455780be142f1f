using Vantrip.Game.Shell;

namespace Vantrip.Game.Ads;

public sealed partial class MAXAdsManager
{
    /// <summary>Sets the splash controller's flag that lets the runner scene in.</summary>
    private static void LetSplashGoOn(GameObject root)
    {
        GameInit? splash = root.GetComponent<GameInit>();
        if (splash != null) splash.isNext = true;
    }
}
