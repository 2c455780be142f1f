using Vantrip.Engine.UI;

namespace Vantrip.Game.Ads;

/// <summary>Reserves the strip of screen behind the ad network's banner so the interface keeps clear of it.</summary>
public sealed class Banner : MonoBehaviour
{
    public RectTransform? banner;

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        if (banner is null) banner = GetComponent<RectTransform>();
        adjustBannerSize();
    }

    /// <summary>Width = screen width + 640 pixels, height = the whole part of screen width / 6.4, plus 25.</summary>
    public void adjustBannerSize()
    {
        if (banner is null) return;
        banner.sizeDelta = new Vector2(Screen.width + 640, (int)(Screen.width / 6.4f) + 25);
    }
}
