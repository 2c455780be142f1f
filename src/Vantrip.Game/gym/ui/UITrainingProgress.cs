using System.Collections.Concurrent;
using System.Globalization;

namespace Vantrip.Game.Gym.UI;

/// <summary>
/// The countdown over a training machine: a bar that fills as the training goes on and a label "elapsed/total".
/// Whenever it is switched on its fill starts at 0. The machine shows, hides and fills it.
/// </summary>
public sealed class UITrainingProgress : MonoBehaviour
{
    /// <summary>The bar's full length along x; its fill is this length scaled by the fill amount.</summary>
    public Transform? progressImage;

    public TextMesh? progressText;

    private float _fillAmount;

    // "12/200" texts, made once each: the label changes every second on every busy machine.
    private static readonly ConcurrentDictionary<long, string> s_labels = new();

    /// <summary>How much of the bar is filled, 0..1.</summary>
    public float fillAmount => _fillAmount;

    protected override void OnEnable() => SetFill(0f);

    /// <summary>Fills the bar to 1 − <paramref name="progress"/> and shows <paramref name="text"/>.</summary>
    public void RefreshProgress(float progress, string text)
    {
        SetFill(1f - progress);
        if (progressText is not null) progressText.text = text;
    }

    /// <summary>The label "elapsed/total", shared between machines.</summary>
    public static string Label(int elapsed, int total) =>
        s_labels.GetOrAdd(((long)elapsed << 32) | (uint)total, static key =>
            ((int)(key >> 32)).ToString(CultureInfo.InvariantCulture) + "/" + ((int)(key & 0xffffffff)).ToString(CultureInfo.InvariantCulture));

    private void SetFill(float amount)
    {
        _fillAmount = Math.Clamp(float.IsFinite(amount) ? amount : 0f, 0f, 1f);
        if (progressImage is null) return;
        Vector3 s = progressImage.localScale;
        progressImage.localScale = new Vector3(MathF.Max(_fillAmount, 0.0001f), s.Y, s.Z);
    }
}
