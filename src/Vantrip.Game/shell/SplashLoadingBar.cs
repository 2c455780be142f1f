using Vantrip.Engine.UI;

namespace Vantrip.Game.Shell;

/// <summary>
/// The splash's loading bar. It fills over the first seconds of real time and then holds near the end, so the
/// player sees the game getting ready while the runner scene loads behind the splash (and any app-open ad).
/// </summary>
public sealed class SplashLoadingBar : MonoBehaviour
{
    public Image? fill;

    /// <summary>Real seconds for the bar to reach its waiting point.</summary>
    public float fillSeconds = 1.5f;

    protected override void Update()
    {
        if (fill is null) return;
        fill.fillAmount = 0.92f * Mathf.Clamp01(Time.unscaledTime / fillSeconds);
    }
}
