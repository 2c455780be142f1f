using Vantrip.Engine.UI;
using Vantrip.Game.Content;

namespace Vantrip.Game.Services.AdNetwork;

/// <summary>
/// Draws the local network's ads on the topmost overlay canvas, "AdNetworkCanvas": a full-screen ad (a card with
/// the ad, a close button in the corner and, for rewarded ads, the seconds left before the reward) over a backdrop
/// that takes every click meant for the game beneath, and the banner strip along the bottom. The close button,
/// the ad and the banner are real buttons, so a player (or a scripted pointer) closes and taps them.
/// </summary>
public sealed class AdNetworkCanvas : IAdNetworkView
{
    /// <summary>Above every canvas of the game.</summary>
    public const int SortingOrder = 30000;

    private static readonly Color White = new(1f, 1f, 1f, 1f);
    private static readonly Color Ink = new(0.2f, 0.17f, 0.35f, 1f);

    private readonly LocalAdNetwork _network;
    private GameObject? _root;
    private GameObject? _fullScreen;
    private Text? _kind;
    private Text? _countdown;
    private GameObject? _banner;
    private Text? _bannerText;
    private Image? _bannerBack;
    private int _shownSeconds = -1;

    public AdNetworkCanvas(LocalAdNetwork network) => _network = network ?? throw new ArgumentNullException(nameof(network));

    /// <summary>The canvas's root object once something has been drawn.</summary>
    public GameObject? Root => _root;

    public void ShowFullScreen(LocalAdNetwork network, LocalAdShowing ad)
    {
        Build();
        _kind!.text = ad.Kind switch
        {
            AdKinds.AppOpen => "Sponsored",
            AdKinds.Rewarded => "Rewarded video",
            _ => "Advertisement",
        };
        _shownSeconds = -1;
        _countdown!.gameObject.SetActive(ad.Kind == AdKinds.Rewarded);
        UpdateFullScreen(ad);
        _fullScreen!.SetActive(true);
        _fullScreen.transform.SetAsLastSibling();
    }

    public void UpdateFullScreen(LocalAdShowing ad)
    {
        if (ad.Kind != AdKinds.Rewarded || _countdown is null) return;
        int seconds = ad.RewardEarned ? 0 : (int)MathF.Ceiling(ad.RewardSecondsLeft);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        _countdown.text = seconds > 0 ? "Reward in " + seconds : "Reward earned!";
    }

    public void HideFullScreen()
    {
        if (_fullScreen) _fullScreen!.SetActive(false);
    }

    public void SetBanner(bool visible, bool filled)
    {
        if (!visible && !_root) return;
        Build();
        _banner!.SetActive(visible);
        _bannerBack!.color = _network.BannerBackground;
        _bannerText!.text = filled ? "AD  ·  Bubble Garden — play free now!" : "AD  ·  loading…";
    }

    private void Build()
    {
        if (_root) return;
        LocalAdNetwork network = _network;
        _root = UiParts.OverlayCanvas("AdNetworkCanvas", SortingOrder);
        Transform root = _root.transform;

        RectTransform banner = UiParts.Rect(root, "Banner", Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 170f));
        _bannerBack = UiParts.Image(banner, network.BannerBackground, raycast: true);
        banner.gameObject.AddComponent<Button>().onClick.AddListener(network.ClickBanner);
        _bannerText = UiParts.Label(UiParts.Fill(banner, "Text"), "", 42, White);
        _banner = banner.gameObject;
        _banner.SetActive(false);

        RectTransform full = UiParts.Fill(root, "FullScreen");
        UiParts.Image(full, new Color(0.05f, 0.06f, 0.14f, 0.94f), raycast: true);
        RectTransform card = UiParts.Box(full, "Card", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(880f, 1240f));
        UiParts.Image(card, White, ResourcePaths.Panels.Panel);
        _kind = UiParts.Label(UiParts.Box(card, "Kind", new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(800f, 110f)),
            "", 68, Ink);
        UiParts.Label(UiParts.Box(card, "Network", new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(800f, 60f)),
            "LocalAdNetwork  ·  test ad", 36, new Color(0.45f, 0.42f, 0.6f, 1f));
        RectTransform art = UiParts.Box(card, "Ad", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(560f, 560f));
        UiParts.Button(art, ResourcePaths.Common.Video, White, "", 0, network.ClickShowing);
        RectTransform install = UiParts.Box(card, "Install", new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(600f, 150f));
        UiParts.Button(install, ResourcePaths.Buttons.Green, White, "Play now!", 60, network.ClickShowing);
        _countdown = UiParts.Label(UiParts.Box(card, "Countdown", new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(800f, 80f)),
            "", 52, Ink);
        RectTransform close = UiParts.Box(full, "Close", new Vector2(1f, 1f), new Vector2(-110f, -150f), new Vector2(150f, 150f));
        UiParts.Button(close, ResourcePaths.Common.Close, White, "", 0, network.CloseShowing);
        _fullScreen = full.gameObject;
        _fullScreen.SetActive(false);
    }
}
