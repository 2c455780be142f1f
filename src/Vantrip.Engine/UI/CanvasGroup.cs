using Vantrip.Engine.Core;

namespace Vantrip.Engine.UI;

/// <summary>
/// Fades and locks a whole branch of the interface: every graphic below is drawn with its alpha multiplied by
/// <see cref="alpha"/>; with <see cref="interactable"/> off the buttons below show and act disabled; with
/// <see cref="blocksRaycasts"/> off the branch lets clicks through. Groups nest (alphas multiply, the flags
/// combine). A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    /// <summary>0..1, clamped.</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool interactable { get; set; } = true;

    public bool blocksRaycasts { get; set; } = true;
}
