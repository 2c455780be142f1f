using Vantrip.Engine.Core;

namespace Vantrip.Engine.UI;

/// <summary>
/// Sets the scale factor of the canvas on its object. With <see cref="CanvasScaleMode.ScaleWithScreenSize"/> the
/// interface is laid out for <see cref="referenceResolution"/> (1080×1920 portrait) and scaled to the window:
/// the factor blends, in log space, between matching the width (<see cref="matchWidthOrHeight"/> 0) and the
/// height (1), so a window of the reference's shape shows exactly the reference layout, and other shapes keep
/// the matched side.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public CanvasScaleMode uiScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The layout size the interface is authored for.</summary>
    public System.Numerics.Vector2 referenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 matches the width, 1 the height, in between blends (0.5 by default, for resizable windows).</summary>
    public float matchWidthOrHeight { get; set; } = DefaultMatchWidthOrHeight;

    /// <summary>The factor in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor { get; set; } = 1f;

    /// <summary>The canvas scale factor for a screen of the given size in pixels.</summary>
    public float ComputeScaleFactor(int screenWidth, int screenHeight)
    {
        if (uiScaleMode == CanvasScaleMode.ConstantPixelSize || referenceResolution.X <= 0f || referenceResolution.Y <= 0f)
            return scaleFactor > 0f ? scaleFactor : 1f;
        return ScaleWithScreenSize(referenceResolution, matchWidthOrHeight, screenWidth, screenHeight);
    }

    /// <summary>
    /// The factor <see cref="CanvasScaleMode.ScaleWithScreenSize"/> gives a screen of the given size, for a layout
    /// made for <paramref name="reference"/> (positive) with <paramref name="match"/> as in <see cref="matchWidthOrHeight"/>:
    /// what a canvas with the default settings shows at, for drawing that matches it outside the interface.
    /// </summary>
    public static float ScaleWithScreenSize(System.Numerics.Vector2 reference, float match, int screenWidth, int screenHeight)
    {
        float w = MathF.Max(1, screenWidth), h = MathF.Max(1, screenHeight);
        float logW = MathF.Log2(w / reference.X);
        float logH = MathF.Log2(h / reference.Y);
        float m = Math.Clamp(match, 0f, 1f);
        return MathF.Pow(2f, logW + (logH - logW) * m);
    }

    /// <summary>The layout size a canvas is authored for unless told otherwise.</summary>
    public static readonly System.Numerics.Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    /// <summary>The blend between width and height a canvas matches unless told otherwise.</summary>
    public const float DefaultMatchWidthOrHeight = 0.5f;
}
