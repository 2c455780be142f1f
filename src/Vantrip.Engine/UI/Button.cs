namespace Vantrip.Engine.UI;

/// <summary>
/// A button: a click (press and release over it, not turned into a drag) calls <see cref="onClick"/> while it is
/// interactable (after telling <see cref="EventSystem.buttonClicked"/>). Clicks are handled at the frame's start, before Update.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Called on each click.</summary>
    public UIEvent onClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        Runtime.GetSystem<EventSystem>().RaiseButtonClicked(this);
        onClick.Invoke();
    }
}
