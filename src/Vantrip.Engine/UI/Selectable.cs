using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;

namespace Vantrip.Engine.UI;

/// <summary>
/// Base of the widgets the player presses (buttons, sliders, input fields). It tracks the press and shows it
/// on <see cref="targetGraphic"/> by <see cref="transition"/>, and shrinks the widget (with everything on it) to
/// <see cref="pressedScale"/> while held — a drawing effect only: the transform and hit area do not change.
/// A widget acts only while <see cref="IsInteractable"/>: its own flag and every <see cref="CanvasGroup"/> above.
/// </summary>
public abstract class Selectable : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private Graphic? _target;
    private bool _targetSet;

    /// <summary>False makes the widget ignore the pointer and look disabled.</summary>
    public bool interactable
    {
        get => _interactable;
        set { _interactable = value; RefreshVisual(); }
    }

    /// <summary>The widget's layout rectangle (added on first use).</summary>
    public RectTransform rectTransform => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The graphic that shows the state; by default the graphic on the same object.</summary>
    public Graphic? targetGraphic
    {
        get
        {
            if (!_targetSet) { _target = GetComponent<Graphic>(); _targetSet = _target is not null; }
            return _target;
        }
        set { ResetTarget(); _target = value; _targetSet = true; RefreshVisual(); }
    }

    /// <summary><see cref="targetGraphic"/> as an image, or null.</summary>
    public Image? image
    {
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    public SelectionTransition transition { get; set; } = SelectionTransition.ColorTint;

    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    public SpriteState spriteState { get; set; }

    /// <summary>Drawing scale while pressed (1 for none).</summary>
    public float pressedScale { get; set; } = 0.94f;

    /// <summary>True between a press on this widget and its release.</summary>
    public bool isPressed { get; private set; }

    /// <summary>False while a canvas group above says not interactable (kept by the interface each frame).</summary>
    internal bool GroupsAllow { get; set; } = true;

    /// <summary>The drawing scale now: <see cref="pressedScale"/> while pressed and interactable, else 1.</summary>
    public float visualScale => isPressed && IsInteractable() ? pressedScale : 1f;

    /// <summary>True when the widget is on and every flag allows interaction.</summary>
    public bool IsInteractable() => _interactable && GroupsAllow && isActiveAndEnabled;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        isPressed = true;
        RefreshVisual();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        isPressed = false;
        RefreshVisual();
    }

    protected override void OnEngineEnable() => RefreshVisual();

    protected override void OnEngineDisable()
    {
        isPressed = false;
        RefreshVisual();
    }

    /// <summary>Puts the state look on the target graphic. The interface calls it every frame.</summary>
    internal void RefreshVisual()
    {
        Graphic? g = targetGraphic;
        if (g is null || g.IsDestroyed) return;
        bool on = IsInteractable();
        switch (transition)
        {
            case SelectionTransition.ColorTint:
                ColorBlock cb = colors;
                Color tint = !on ? cb.disabledColor : isPressed ? cb.pressedColor : cb.normalColor;
                g.stateTint = tint * cb.colorMultiplier;
                if (g is Image swapped) swapped.StateSprite = null;
                break;
            case SelectionTransition.SpriteSwap:
                g.stateTint = Color.white;
                if (g is Image img)
                    img.StateSprite = !on ? spriteState.disabledSprite : isPressed ? spriteState.pressedSprite : null;
                break;
            default:
                g.stateTint = Color.white;
                if (g is Image plain) plain.StateSprite = null;
                break;
        }
    }

    private void ResetTarget()
    {
        if (_target is null || _target.IsDestroyed) return;
        _target.stateTint = Color.white;
        if (_target is Image img) img.StateSprite = null;
    }
}
