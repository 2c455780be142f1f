using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Menus;

/// <summary>
/// The start screen's own buttons (shop, the two upgrades, settings). It hangs under the start group, so it goes
/// with it when the run begins; each of its buttons takes its own tap, so none of them starts the level.
/// </summary>
public sealed class StartMenu : MonoBehaviour
{
    /// <summary>The shop the shop button opens; the main screen's shop when not set.</summary>
    public Shop? shop;

    public void OpenShop()
    {
        if (shop == null)
        {
            MainScene? main = GetComponentInParent<MainScene>();
            shop = main != null ? main.GetComponentInChildren<Shop>(true) : null;
        }
        shop?.OpenShop();
    }
}
