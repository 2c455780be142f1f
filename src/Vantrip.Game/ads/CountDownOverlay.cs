using Vantrip.Engine.UI;

namespace Vantrip.Game.Ads;

/// <summary>
/// The forced interstitial's countdown as the scene carries it: an active object "CountDown" with an inactive child
/// "CountDown" (the overlay that is switched on), a fill image on that child's first child and the seconds text
/// on the second child of its second child. A scene without it simply shows no countdown.
/// </summary>
internal sealed partial class CountDownOverlay
{
    public const string Name = "CountDown";

    private readonly GameObject? _countDown;
    private readonly Image? _fill;
    private readonly Text? _seconds;

    private CountDownOverlay(GameObject? countDown)
    {
        _countDown = countDown;
        _fill = null;
        _seconds = null;
        if (countDown is null) return;
        BindParts(countDown.transform, out _fill, out _seconds);
    }

    /// <summary>Looks the overlay up in the loaded scenes.</summary>
    public static CountDownOverlay Find()
    {
        GameObject? root = GameObject.Find(Name);
        Transform? child = root?.transform.Find(Name);
        if (child is null) Debug.LogWarning("no \"CountDown\" overlay in the scene; the forced interstitial shows no countdown");
        return new CountDownOverlay(child?.gameObject);
    }

    public void SetActive(bool active)
    {
        if (_countDown) _countDown!.SetActive(active);
    }
}
