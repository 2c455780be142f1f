using System.Numerics;
using Vantrip.Engine.Rendering;

namespace Vantrip.Engine.UI;

/// <summary>
/// Shows a picture (<see cref="Sprite"/>) in its rectangle, tinted by <see cref="Graphic.color"/>; without a
/// picture it is a plain rectangle of that colour. Sliced images keep the picture's nine-slice border at
/// <c>border pixels ÷ pixelsPerUnitMultiplier</c> canvas units. Filled images show only
/// <see cref="fillAmount"/> of the picture (see <see cref="FillGeometry"/>); a filled bar whose picture has a
/// border is drawn sliced over the filled length, so rounded bars keep their round ends.
/// </summary>
public class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture; null draws a plain rectangle.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>Shown instead of <see cref="sprite"/> while set.</summary>
    public Sprite? overrideSprite { get; set; }

    /// <summary>Set by a button's sprite-swap transition (pressed or disabled picture).</summary>
    internal Sprite? StateSprite { get; set; }

    /// <summary>The picture that is drawn now.</summary>
    public Sprite? activeSprite => StateSprite ?? overrideSprite ?? sprite;

    public ImageType type { get; set; } = ImageType.Simple;

    /// <summary>Simple images: fit the picture inside the rectangle keeping its shape (placed by the pivot).</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Sliced images: draw the centre slice (off for frames).</summary>
    public bool fillCenter { get; set; } = true;

    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts; see <see cref="FillOrigin"/>.</summary>
    public int fillOrigin { get; set; }

    /// <summary>How much of a filled image shows, 0..1 (clamped).</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = value < 0f ? 0f : value > 1f ? 1f : float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Radial fills: clockwise from the origin (the default) or counter-clockwise.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>Sliced images: larger values make the border smaller on screen.</summary>
    public float pixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>The picture's size in pixels (0 without one).</summary>
    public float preferredWidth => activeSprite?.rect.width ?? 0f;

    public float preferredHeight => activeSprite?.rect.height ?? 0f;

    /// <summary>Makes the rectangle the picture's size in pixels.</summary>
    public void SetNativeSize()
    {
        Sprite? s = activeSprite;
        if (s is null) return;
        RectTransform rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(s.rect.width, s.rect.height);
    }

    /// <summary>
    /// The part of <paramref name="r"/> the picture covers: all of it, or with <see cref="preserveAspect"/> on
    /// a simple or filled image, the largest rectangle of the picture's shape, placed by the pivot.
    /// </summary>
    public Rect GetDrawingRect(Rect r)
    {
        Sprite? s = activeSprite;
        if (!preserveAspect || s is null || type == ImageType.Sliced || s.rect.width <= 0 || s.rect.height <= 0) return r;
        float aspect = s.rect.width / (float)s.rect.height;
        float w = r.width, h = r.height;
        if (w / MathF.Max(h, 1e-6f) > aspect) w = h * aspect;
        else h = w / aspect;
        Vector2 pivot = rectTransform.pivot;
        return new Rect(r.x + (r.width - w) * pivot.X, r.y + (r.height - h) * pivot.Y, w, h);
    }
}
