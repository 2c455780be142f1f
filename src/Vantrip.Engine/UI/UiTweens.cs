using System.Numerics;
using Vantrip.Engine.Rendering;
using Vantrip.Engine.Tweening;

namespace Vantrip.Engine.UI;

/// <summary>
/// Tweens of interface widgets: colours and fades of images and labels, fill amounts, anchored positions and
/// sizes, canvas-group fades, slider values, scroll positions and material parameters. The widget is each
/// tween's target (<c>Tweens.Kill(image)</c> stops them) and they die with it. They run where every tween runs:
/// after Update, in game time unless set to real time.
/// </summary>
public static class UiTweens
{
    private static TweenManager M(Vantrip.Engine.Core.Component c) => c.Runtime.GetSystem<TweenManager>();

    public static TweenHandle ColorTo(this Graphic g, Color end, float duration) =>
        M(g).To(g, UiTweenProperties.Color, end, duration);

    /// <summary>Tweens only the alpha of the colour.</summary>
    public static TweenHandle FadeTo(this Graphic g, float alpha, float duration) =>
        M(g).ToAlpha(g, UiTweenProperties.Color, alpha, duration);

    public static TweenHandle FillAmountTo(this Image image, float end, float duration) =>
        M(image).To(image, UiTweenProperties.FillAmount, end, duration);

    public static TweenHandle AnchorPosTo(this RectTransform rt, Vector2 end, float duration) =>
        M(rt).To(rt, UiTweenProperties.AnchoredPosition, end, duration);

    public static TweenHandle SizeTo(this RectTransform rt, Vector2 end, float duration) =>
        M(rt).To(rt, UiTweenProperties.SizeDelta, end, duration);

    public static TweenHandle FadeTo(this CanvasGroup group, float alpha, float duration) =>
        M(group).To(group, UiTweenProperties.GroupAlpha, alpha, duration);

    public static TweenHandle ValueTo(this Slider slider, float end, float duration) =>
        M(slider).To(slider, UiTweenProperties.SliderValue, end, duration);

    public static TweenHandle HorizontalScrollTo(this ScrollRect scroll, float end, float duration) =>
        M(scroll).To(scroll, UiTweenProperties.HorizontalPosition, end, duration);

    /// <summary>Tweens a material's "_GrayScale" in the game running on this thread (materials are shared, not scene objects).</summary>
    public static TweenHandle GrayScaleTo(this UiMaterial material, float end, float duration) =>
        Tweens.Manager.To(material, UiTweenProperties.GrayScale, end, duration);
}
