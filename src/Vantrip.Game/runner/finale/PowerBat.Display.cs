using System.Collections.Immutable;
using System.Collections;
using System.Globalization;
using Vantrip.Engine.UI;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Finale;

public sealed partial class PowerBat
{
    /// <summary>Brightness steps the chosen segment flashes through.</summary>
    private static readonly ImmutableArray<float> s_grayScale = [0.25f, 0.5f, 1.0f, 1.5f, 2.0f, 3.0f];

    private static readonly ImmutableArray<string> s_multiplierLabels = ["x0", "x1", "x2", "x3", "x4", "x5", "x6", "x7"];

    /// <summary>Seconds the chosen segment flashes.</summary>
    public const float FlashTime = 1f;

    /// <summary>Seconds the bar stays after the flash.</summary>
    public const float HideDelay = 0.25f;

    // What the label shows now, so it is written (and a number formatted) only when it changes.
    private int _labelPower = -1;
    private float _labelValue = float.NaN;
    private bool _labelBoss;

    private void MarkLabelStale() => _labelPower = -1;

    /// <summary>The damage a boss-duel hit of this bar's power does: the label in boss mode.</summary>
    public float BossHit()
    {
        int level = Profile.Instance?.Level ?? 1;
        cf = level <= 10 ? 0.5f : 0f;
        float bonus = cf;
        if (level >= 9)
        {
            bonus = 0f;
            cf = 0f;
        }
        return GameFormula.GirlFightHit(hp, GameFormula.GirlFightArrow(power, bonus));
    }

    private void WriteLabel()
    {
        if (powerText == null) return;
        if (!isNewPower)
        {
            if (_labelPower == power && !_labelBoss) return;
            _labelPower = power;
            _labelBoss = false;
            powerText.text = (uint)power < s_multiplierLabels.Length ? s_multiplierLabels[power] : "x" + power.ToString(CultureInfo.InvariantCulture);
            return;
        }
        float hit = BossHit();
        if (_labelPower == power && _labelBoss && hit == _labelValue) return;
        _labelPower = power;
        _labelBoss = true;
        _labelValue = hit;
        powerText.text = hit.ToString(CultureInfo.InvariantCulture);
    }

    // The chosen segment flickers through the brightness steps for a second, then the bar goes.
    private IEnumerator FlashRoutine()
    {
        active = true;
        int index = 0;
        float elapsed = 0f;
        while (elapsed < FlashTime)
        {
            index = (index + 1) % s_grayScale.Length;
            flash?.SetFloat(UiMaterial.GrayScaleProperty, s_grayScale[index]);
            yield return null;
            elapsed += Time.deltaTime;
        }
        flash?.SetFloat(UiMaterial.GrayScaleProperty, s_grayScale[^1]);
        yield return Wait.Seconds(HideDelay);
        gameObject.SetActive(false);
    }
}
