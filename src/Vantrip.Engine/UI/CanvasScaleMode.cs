namespace Vantrip.Engine.UI;

/// <summary>How a <see cref="CanvasScaler"/> chooses its canvas's scale factor.</summary>
public enum CanvasScaleMode
{
    /// <summary>The factor is <see cref="CanvasScaler.scaleFactor"/>, whatever the window.</summary>
    ConstantPixelSize = 0,

    /// <summary>The factor follows the window against <see cref="CanvasScaler.referenceResolution"/>.</summary>
    ScaleWithScreenSize = 1,
}
