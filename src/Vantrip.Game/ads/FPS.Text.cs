/*
 * Puts each finished frame-rate reading into the label, if set.
 */
using Vantrip.Engine.UI;

namespace Vantrip.Game.Ads;

public sealed partial class FPS
{
    public Text? fpsText;

    partial void ShowText(string text)
    {
        if (fpsText is not null) fpsText.text = text;
    }
}
