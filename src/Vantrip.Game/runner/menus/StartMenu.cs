using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Menus;

/// <summary>
/// The start screen's own buttons (shop, the two upgrades, settings). It hangs under the start group, so it goes
/// with it when the run begins; each of its buttons takes its own tap, so none of them starts the level. In a
/// windowed game, once the start screen has shown for <see cref="ShopReadyAfter"/> frames, it gets the shop
/// ready while the player looks at it: the look record of each skin the shop shows (the player's own) is loaded,
/// one a frame, so their portraits are drawn from the girl behind the start screen rather than while the shop
/// opens, and the shop then opens with them in.
/// </summary>
public sealed class StartMenu : MonoBehaviour
{
    /// <summary>Frames of the start screen before the shop's records are made ahead.</summary>
    public const int ShopReadyAfter = 30;

    /// <summary>The shop the shop button opens; the main screen's shop when not set.</summary>
    public Shop? shop;

    private int _shown, _nextSkin;

    protected override void Update()
    {
        if (_nextSkin >= UserData.SkinCount || ++_shown < ShopReadyAfter || Runtime.Options.Headless) return;
        Profile? profile = Profile.Instance;
        GameManager? game = GameManager.Instance;
        if (profile == null || game == null) return;
        for (; _nextSkin < UserData.SkinCount; _nextSkin++)
        {
            if (profile.GetSkin(_nextSkin) == 0) continue;
            game.GetPlayerSkin(_nextSkin++);
            return;
        }
    }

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
