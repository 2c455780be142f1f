namespace Vantrip.Game.Ads;

internal sealed partial class CountDownOverlay
{
    private readonly object? _fill;
    private readonly object? _seconds;

    private static void BindParts(Transform countDown, out object? fill, out object? seconds)
    {
        fill = null;
        seconds = null;
    }

    public void SetSeconds(int seconds) { }

    public void SetFill(float amount) { }
}
