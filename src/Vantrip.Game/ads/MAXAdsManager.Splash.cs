using System.Reflection;

namespace Vantrip.Game.Ads;

public sealed partial class MAXAdsManager
{
    /// <summary>Sets the splash controller's flag that lets the runner scene in.</summary>
    private static void LetSplashGoOn(GameObject root)
    {
        // Until the splash controller is part of the game, find it by its name and flag.
        foreach (Component c in root.Components)
        {
            if (c.GetType().Name != "GameInit") continue;
            c.GetType().GetField("isNext", BindingFlags.Instance | BindingFlags.Public)?.SetValue(c, true);
        }
    }
}
