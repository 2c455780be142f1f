using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;

namespace Vantrip.Engine.UI;

/// <summary>
/// Something the interface draws in its object's layout rectangle: the base of <see cref="Image"/> and
/// <see cref="Text"/>. Graphics draw in hierarchy order (later siblings and children on top). A graphic with
/// <see cref="raycastTarget"/> on catches clicks in its rectangle, so it also blocks what lies below it.
/// </summary>
public abstract class Graphic : MonoBehaviour
{
    private RectTransform? _rect;
    private UiMaterial? _material;

    /// <summary>The colour the graphic is drawn with (multiplied with the picture or the glyphs).</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>True when the graphic catches clicks.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>A material that changes how the graphic is drawn (greyed out, flashed); null for the plain look.</summary>
    public UiMaterial? material
    {
        get => _material;
        set => _material = value;
    }

    /// <summary>The plain look, which <see cref="material"/> falls back to; always null here.</summary>
    public UiMaterial? defaultMaterial => null;

    /// <summary>The layout rectangle (added on first use).</summary>
    public RectTransform rectTransform => _rect ??= GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The nearest enabled canvas above or on this object, or null.</summary>
    public Canvas? canvas
    {
        get
        {
            for (Transform? t = transform; t is not null; t = t.parent)
            {
                Canvas? c = t.gameObject.GetComponent<Canvas>();
                if (c is not null && c.isActiveAndEnabled) return c;
            }
            return null;
        }
    }

    /// <summary>Colour multiplier set by the button that owns this graphic (pressed and disabled tints).</summary>
    public Color stateTint { get; internal set; } = Color.white;

    /// <summary>
    /// True when a point in this graphic's local space should catch a click. The rectangle by default; a
    /// subclass may refine it.
    /// </summary>
    public virtual bool Raycast(Vector2 localPoint) => rectTransform.rect.Contains(localPoint);

    protected override void OnEngineAwake() => _ = rectTransform;
}
