namespace Vantrip.Game.Services.AdNetwork;

/// <summary>
/// What draws the local network's ads. The network calls it on the main thread: when a full-screen ad appears,
/// every frame while it is up, when it goes, and whenever the banner changes.
/// </summary>
public interface IAdNetworkView
{
    void ShowFullScreen(LocalAdNetwork network, LocalAdShowing ad);

    void UpdateFullScreen(LocalAdShowing ad);

    void HideFullScreen();

    /// <summary>The banner strip at the bottom: shown or not, and whether an ad fills it.</summary>
    void SetBanner(bool visible, bool filled);
}
