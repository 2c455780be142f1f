namespace Vantrip.Game.Ads;

/// <summary>
/// The splash controller as the ad service sees it: a component on the splash scene's root object
/// <see cref="RootName"/> that holds the runner scene back until the app-open ad has had its chance.
/// </summary>
public interface ISplashGate
{
    /// <summary>The name of the splash scene's root object, by which the ad service finds the gate.</summary>
    const string RootName = "GameInit";

    /// <summary>The app-open ad closed or never came: the runner scene may come in.</summary>
    void LetGoOn();
}
