/*
 * Finds the overlay's fill image and seconds text by child position when the constructor calls
 * BindParts, then lets SetSeconds and SetFill write to them; a part not found stays null and its
 * setter does nothing.
 */
using Vantrip.Engine.UI;

namespace Vantrip.Game.Ads;

internal sealed partial class CountDownOverlay
{
    private static void BindParts(Transform countDown, out Image? fill, out Text? seconds)
    {
        fill = countDown.childCount > 0 ? countDown.GetChild(0).gameObject.GetComponent<Image>() : null;
        Transform? info = countDown.childCount > 1 ? countDown.GetChild(1) : null;
        seconds = info is not null && info.childCount > 1 ? info.GetChild(1).gameObject.GetComponent<Text>() : null;
    }

    public void SetSeconds(int seconds)
    {
        if (_seconds is not null) _seconds.text = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetFill(float amount)
    {
        if (_fill is not null) _fill.fillAmount = amount;
    }
}
