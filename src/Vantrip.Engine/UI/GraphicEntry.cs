using System.Numerics;

namespace Vantrip.Engine.UI;

/// <summary>
/// One graphic to draw, in drawing order, with what its ancestors add: the canvas it is on, the alpha of the
/// canvas groups above, whether it may catch clicks, the clip rectangle of the masks above (in world space of
/// the canvas) and the press effect of the buttons above (a world-space matrix to apply after the graphic's own).
/// </summary>
public readonly record struct GraphicEntry(
    Graphic Graphic,
    Canvas Canvas,
    float Alpha,
    bool BlocksRaycasts,
    bool HasClip,
    Rect Clip,
    bool HasEffect,
    Matrix4x4 Effect);
