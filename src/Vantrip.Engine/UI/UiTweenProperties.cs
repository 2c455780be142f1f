/*
 * Pairs a getter with a setter for each interface property that UiTweens animates. Its extension
 * methods hand one of these to the tween manager with the target, an end value and a duration. The
 * lambdas receive the target as an argument, so one instance serves all targets.
 */
using System.Numerics;
using Vantrip.Engine.Rendering;
using Vantrip.Engine.Tweening;

namespace Vantrip.Engine.UI;

/// <summary>The interface properties tweens read and write (shared, so making a tween captures nothing).</summary>
public static class UiTweenProperties
{
    /// <summary>
    /// Also used by FadeTo, through ToAlpha, to tween the alpha alone.
    /// </summary>
    public static readonly TweenProperty<Graphic, Color> Color =
        new(static g => g.color, static (g, v) => g.color = v);

    public static readonly TweenProperty<Image, float> FillAmount =
        new(static i => i.fillAmount, static (i, v) => i.fillAmount = v);

    public static readonly TweenProperty<RectTransform, Vector2> AnchoredPosition =
        new(static r => r.anchoredPosition, static (r, v) => r.anchoredPosition = v);

    public static readonly TweenProperty<RectTransform, Vector2> SizeDelta =
        new(static r => r.sizeDelta, static (r, v) => r.sizeDelta = v);

    public static readonly TweenProperty<CanvasGroup, float> GroupAlpha =
        new(static g => g.alpha, static (g, v) => g.alpha = v);

    public static readonly TweenProperty<Slider, float> SliderValue =
        new(static s => s.value, static (s, v) => s.value = v);

    public static readonly TweenProperty<ScrollRect, float> HorizontalPosition =
        new(static s => s.horizontalNormalizedPosition, static (s, v) => s.horizontalNormalizedPosition = v);

    /// <summary>
    /// UiMaterial.grayScale has no setter, so writes go through SetFloat.
    /// </summary>
    public static readonly TweenProperty<UiMaterial, float> GrayScale =
        new(static m => m.GetFloat(UiMaterial.GrayScaleProperty), static (m, v) => m.SetFloat(UiMaterial.GrayScaleProperty, v));
}
